"""Checks that each archive of tools/package has the shape its system expects: `python3 .ci/archive_shapes.py ARCHIVE...`.

Windows: a GUI program with an icon and version information, alone beside its folder. macOS: a complete application bundle whose
program keeps its executable bit, is built for the archive's processor and signed, and needs no newer system than the bundle
claims. Linux: an executable program with a desktop entry and its icon.
"""
import configparser
import plistlib
import struct
import sys
import tarfile
import zipfile
from pathlib import PurePosixPath

MACH_O = 0xFEEDFACF
FAT = 0xCAFEBABE
MAC_PROCESSORS = {"osx-arm64": 0x0100000C, "osx-x64": 0x01000007}
LC_CODE_SIGNATURE, LC_VERSION_MIN_MACOSX, LC_BUILD_VERSION = 0x1D, 0x24, 0x32
RT_ICON, RT_GROUP_ICON, RT_VERSION = 3, 14, 16
GUI_SUBSYSTEM = 2


class Faults(list):
    def expect(self, holds, fault):
        if not holds:
            self.append(fault)


class Archive:
    """The files of a tar or zip archive, by their path below the archive's one top folder."""

    def __init__(self, path):
        self.name = PurePosixPath(path).name
        self.runtime = self.name.removeprefix("Quorlan-").split(".")[0]
        self._files = {}
        if path.endswith(".zip"):
            with zipfile.ZipFile(path) as archive:
                for entry in archive.infolist():
                    self._add(entry.filename, entry.external_attr >> 16, archive.read(entry))
        else:
            with tarfile.open(path) as archive:
                for entry in archive:
                    file = archive.extractfile(entry) if entry.isfile() else None
                    self._add(entry.name, entry.mode, file.read() if file else b"")

    def _add(self, name, mode, data):
        parts = PurePosixPath(name).parts
        if len(parts) > 1:
            self._files[str(PurePosixPath(*parts[1:]))] = (mode, data)

    def top(self):
        return {PurePosixPath(name).parts[0] for name in self._files}

    def has(self, name):
        return name in self._files

    def executable(self, name):
        return self.has(name) and self._files[name][0] & 0o111 != 0

    def read(self, name):
        return self._files[name][1] if self.has(name) else b""

    def under(self, folder):
        return [name for name in self._files if name.startswith(folder + "/")]


def check_windows(archive, faults):
    faults.expect(archive.top() <= {"Quorlan.exe", "lib", "README.md", "LICENSES.md"}, f"beside Quorlan.exe lie {sorted(archive.top())}")
    faults.expect(archive.has("lib/Quorlan.dll"), "lib holds no Quorlan.dll")
    program = archive.read("Quorlan.exe")
    faults.expect(program[:2] == b"MZ", "Quorlan.exe is not a Windows program")
    if program[:2] != b"MZ":
        return
    header = struct.unpack_from("<I", program, 0x3C)[0]
    sections, optional_size = struct.unpack_from("<H12xH", program, header + 6)
    optional = header + 24
    faults.expect(struct.unpack_from("<H", program, optional + 68)[0] == GUI_SUBSYSTEM, "Quorlan.exe opens a console")
    resources_address = struct.unpack_from("<I", program, optional + 112 + 2 * 8)[0]
    table = optional + optional_size
    for index in range(sections):
        size, address, _, offset = struct.unpack_from("<IIII", program, table + index * 40 + 8)
        if address <= resources_address < address + size:
            root = offset + resources_address - address
            named, numbered = struct.unpack_from("<HH", program, root + 12)
            kinds = {struct.unpack_from("<I", program, root + 16 + 8 * i)[0] for i in range(named, named + numbered)}
            faults.expect({RT_ICON, RT_GROUP_ICON} <= kinds, "Quorlan.exe has no icon")
            faults.expect(RT_VERSION in kinds, "Quorlan.exe has no version information")
            return
    faults.append("Quorlan.exe has no resources")


def check_mac(archive, faults):
    faults.expect(archive.top() <= {"Quorlan.app", "README.md", "LICENSES.md"}, f"beside Quorlan.app lie {sorted(archive.top())}")
    contents = "Quorlan.app/Contents"
    try:
        info = plistlib.loads(archive.read(f"{contents}/Info.plist"))
    except plistlib.InvalidFileException:
        faults.append("the bundle has no readable Info.plist")
        return
    for key in ("CFBundleName", "CFBundleIdentifier", "CFBundleVersion", "CFBundleShortVersionString", "LSMinimumSystemVersion"):
        faults.expect(info.get(key), f"Info.plist has no {key}")
    faults.expect(info.get("CFBundlePackageType") == "APPL", "Info.plist does not call the bundle an application")
    faults.expect(info.get("NSHighResolutionCapable") is True, "Info.plist does not ask for high resolution")

    icon = archive.read(f"{contents}/Resources/{info.get('CFBundleIconFile', '')}.icns")
    faults.expect(icon[:4] == b"icns" and struct.unpack_from(">I", icon, 4)[0] == len(icon), "the bundle has no icon")

    program = f"{contents}/MacOS/{info.get('CFBundleExecutable', '')}"
    faults.expect(archive.executable(program), f"{program} is missing or not executable")
    processor = MAC_PROCESSORS[archive.runtime]
    oldest = _version(str(info.get("LSMinimumSystemVersion", "0")))
    too_new, unsigned = [], []
    for name in archive.under(f"{contents}/MacOS"):
        for kind, commands in _mach_o_slices(archive.read(name)):
            if kind == processor and _needed_system(commands) > oldest:
                too_new.append(name)
            # Apple's processors run no code that is not signed, if only by its maker.
            if kind == processor == MAC_PROCESSORS["osx-arm64"] and LC_CODE_SIGNATURE not in commands:
                unsigned.append(name)
    faults.expect(not too_new, f"{len(too_new)} files need a newer macOS than the bundle claims, such as {too_new[:1]}")
    faults.expect(not unsigned, f"{len(unsigned)} files are not signed, such as {unsigned[:1]}")
    faults.expect(any(kind == processor for kind, _ in _mach_o_slices(archive.read(program))), f"{program} is not built for {archive.runtime}")


def _mach_o_slices(data):
    if len(data) < 8:
        return
    if struct.unpack_from(">I", data)[0] == FAT:
        for index in range(struct.unpack_from(">I", data, 4)[0]):
            offset, size = struct.unpack_from(">II", data, 8 + 20 * index + 8)
            yield from _mach_o_slices(data[offset:offset + size])
    elif struct.unpack_from("<I", data)[0] == MACH_O:
        kind, count = struct.unpack_from("<i8xI", data, 4)
        commands, offset = {}, 32
        for _ in range(count):
            command, size = struct.unpack_from("<II", data, offset)
            commands[command] = data[offset:offset + size]
            offset += size
        yield kind, commands


def _needed_system(commands):
    if LC_BUILD_VERSION in commands:
        packed = struct.unpack_from("<I", commands[LC_BUILD_VERSION], 12)[0]
    elif LC_VERSION_MIN_MACOSX in commands:
        packed = struct.unpack_from("<I", commands[LC_VERSION_MIN_MACOSX], 8)[0]
    else:
        return (0, 0)
    return (packed >> 16, packed >> 8 & 0xFF)


def _version(text):
    return tuple(int(part) for part in (text.split(".") + ["0"])[:2])


def check_linux(archive, faults):
    faults.expect(archive.executable("Quorlan") and archive.read("Quorlan")[:4] == b"\x7fELF", "Quorlan is missing or not executable")
    faults.expect(archive.has("lib/Quorlan.dll"), "lib holds no Quorlan.dll")
    entry = configparser.ConfigParser(interpolation=None)
    entry.optionxform = str
    entry.read_string(archive.read("quorlan.desktop").decode() or "[Desktop Entry]\n")
    desktop = entry["Desktop Entry"] if entry.has_section("Desktop Entry") else {}
    faults.expect(desktop.get("Type") == "Application" and desktop.get("Name") == "Quorlan", "quorlan.desktop names no application Quorlan")
    faults.expect(desktop.get("Exec", "").split(" ")[0] == "Quorlan", "quorlan.desktop does not start Quorlan")
    icon = archive.read(f"{desktop.get('Icon', '')}.png")
    faults.expect(icon[:8] == b"\x89PNG\r\n\x1a\n" and struct.unpack_from(">II", icon, 16) == (256, 256), "the desktop entry's icon is no 256-pixel PNG")


def main():
    checks = {"win": check_windows, "osx": check_mac, "linux": check_linux}
    failed = False
    for path in sys.argv[1:]:
        archive = Archive(path)
        faults = Faults()
        checks[archive.runtime.split("-")[0]](archive, faults)
        for fault in faults:
            print(f"{archive.name}: {fault}", file=sys.stderr)
        failed = failed or bool(faults)
    sys.exit(1 if failed or len(sys.argv) < 2 else 0)


if __name__ == "__main__":
    main()
