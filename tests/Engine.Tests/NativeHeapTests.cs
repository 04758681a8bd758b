using System.Runtime.InteropServices;
using Desktop;

namespace Engine.Tests;

public sealed class NativeHeapTests
{
    [Theory]
    [InlineData("libc", true)]
    [InlineData("the loader", false)]
    [InlineData("no-such-library", false)]
    public void TheAllocatorsSettingsAndTrimmingAreLeftAloneWhereTheCLibraryLacksThem(string library, bool hasThem)
    {
        // The system's loader is a library that stands on no C library, so that it lacks the allocator's functions.
        var loader = RuntimeInformation.ProcessArchitecture == Architecture.Arm64 ? "ld-linux-aarch64.so.1" : "ld-linux-x86-64.so.2";
        var before = NativeHeap.Library;
        try
        {
            NativeHeap.Library = library == "the loader" ? loader : library;
            var expected = hasThem && OperatingSystem.IsLinux();
            Assert.Equal((expected, expected), (NativeHeap.Limit(), NativeHeap.Trim()));
        }
        finally
        {
            NativeHeap.Library = before;
        }
    }
}
