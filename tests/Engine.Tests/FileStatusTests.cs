/*
 * Compares FileStatus and FileKind with independent witnesses: the mode set through the public
 * file calls, the inode printed by the stat tool, and files of each kind made on purpose in a
 * temporary folder. FileStatus.Of gives the raw record, by path or by open handle, while
 * FileKind.NotAFile puts the kind into words, or gives null for a regular file. On Windows there
 * is no record, so only the FileKind calls are checked there.
 */
using System.Diagnostics;
using System.Globalization;
using System.Net.Sockets;

namespace Engine.Tests;

/// <summary>The system's own account of a file, read through records laid out as each system documents them.</summary>
public sealed class FileStatusTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("quorlan-test-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void TheRecordAgreesWithWhatThePublicFileCallsAndTheSystemsToolSay()
    {
        var file = Path.Combine(folder, "file");
        File.WriteAllText(file, "seven b");
        if (OperatingSystem.IsWindows())
        {
            // Windows has no such record: the kinds that can stand there are told by the public calls alone.
            Assert.Null(FileStatus.Of(file));
            Assert.Equal(("a folder", null), (FileKind.NotAFile(folder), FileKind.NotAFile(file)));
            using var stream = FileKind.OpenToRead(file);
            // 'seven b' is seven ASCII characters, and WriteAllText writes no byte order mark, so
            // the length is 7.
            Assert.Equal(7, stream.Length);
            return;
        }

        // The second mode is octal 614, with a different digit for owner, group and others, so a
        // shifted or misread field can't match by chance. Both modes let the owner read, which
        // opening the handle further down needs.
        foreach (var mode in new[] { UnixFileMode.UserRead, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupExecute | UnixFileMode.OtherRead })
        {
            File.SetUnixFileMode(file, mode);
            Assert.Equal(FileStatus.RegularFile | (int)mode, FileStatus.Of(file)!.Value.Mode);
        }

        var status = FileStatus.Of(file)!.Value;
        // The BSD stat on macOS and the one on Linux take different options for the same number.
        Assert.Equal(ulong.Parse(Tool("stat", OperatingSystem.IsMacOS() ? ["-f", "%i", file] : ["-c", "%i", file]), CultureInfo.InvariantCulture), status.Inode);
        using (var handle = File.OpenHandle(file))
            Assert.Equal(status, FileStatus.Of(handle));
        var other = Path.Combine(folder, "other");
        File.WriteAllText(other, "");
        Assert.Equal(status.Device, FileStatus.Of(other)!.Value.Device);
        // Two files that exist at once on one device can't share an inode, so the pair tells them
        // apart.
        Assert.NotEqual(status.Inode, FileStatus.Of(other)!.Value.Inode);
    }

    [Fact]
    public void EveryKindIsToldApartWithoutOpeningIt()
    {
        if (OperatingSystem.IsWindows())
            return;

        var pipe = Path.Combine(folder, "pipe");
        Tool("mkfifo", [pipe]);
        var socketPath = Path.Combine(folder, "socket");
        using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        // Binding is what creates the socket's entry in the folder.
        socket.Bind(new UnixDomainSocketEndPoint(socketPath));
        var link = Path.Combine(folder, "link");
        File.CreateSymbolicLink(link, pipe);
        var dangling = Path.Combine(folder, "dangling");
        File.CreateSymbolicLink(dangling, Path.Combine(folder, "gone"));

        Assert.Equal(
            ["a folder", "a pipe", "a socket", "a character device", "a pipe", "a link to nothing"],
            new[] { folder, pipe, socketPath, "/dev/null", link, dangling }.Select(FileKind.NotAFile));
        // Without following, the type is that of the symbolic link itself, not of the pipe behind
        // it.
        Assert.Equal(0xA000, FileStatus.Of(link, followLinks: false)!.Value.Type);
        // A plain blocking open of a pipe for reading waits until someone writes to it. The
        // refusal has to come instead of that wait, or the test would hang.
        Assert.Throws<IOException>(() => FileKind.OpenToRead(pipe).Dispose());
    }

    private static string Tool(string name, string[] arguments)
    {
        using var process = Process.Start(new ProcessStartInfo(name, arguments) { RedirectStandardOutput = true })!;
        // Read to the end before waiting for the exit, because a tool that fills the output pipe
        // would otherwise never finish.
        var output = process.StandardOutput.ReadToEnd().Trim();
        process.WaitForExit();
        Assert.Equal(0, process.ExitCode);
        return output;
    }
}
