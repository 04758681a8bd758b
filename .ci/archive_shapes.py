"""Checks that each archive of tools/package has the shape its system expects: `python3 .ci/archive_shapes.py ARCHIVE...`.

Windows: a GUI program with an icon, version information that names it, and a manifest of its own that is aware of each monitor's
scale, alone beside its folder. macOS: a complete application bundle whose program keeps its executable bit, is built for the
archive's processor and signed, and needs no newer system than the bundle claims, with an icon that leaves the system's margin.
Linux: an executable program with a desktop entry and its icon.
"""
import configparser
import plistlib
import struct
import sys
import tarfile
import zlib
import zipfile
from xml.etree import ElementTree
from pathlib import PurePosixPath

MACH_O = 0xFEEDFACF
FAT = 0xCAFEBABE
MAC_PROCESSORS = {"osx-arm64": 0x0100000C, "osx-x64": 0x01000007}
LC_CODE_SIGNATURE, LC_VERSION_MIN_MACOSX, LC_BUILD_VERSION = 0x1D, 0x24, 0x32
RT_ICON, RT_GROUP_ICON, RT_VERSION, RT_MANIFEST = 3, 14, 16, 24
ASM_V1 = "urn:schemas-microsoft-com:asm.v1"
COMPATIBILITY = "urn:schemas-microsoft-com:compatibility.v1"
DPI_2016 = "http://schemas.microsoft.com/SMI/2016/WindowsSettings"
WINDOWS_10 = "{8e0f7a12-bfb3-4fe8-b9a5-48fd50a15a9a}"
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
    optional = header + 24
    faults.expect(struct.unpack_from("<H", program, optional + 68)[0] == GUI_SUBSYSTEM, "Quorlan.exe opens a console")
    resources = _pe_resources(program)
    if resources is None:
        faults.append("Quorlan.exe has no resources")
        return
    kinds = {kind for kind, _, _ in resources}
    faults.expect({RT_ICON, RT_GROUP_ICON} <= kinds, "Quorlan.exe has no icon")
    versions = [data for (kind, _, _), data in resources.items() if kind == RT_VERSION]
    strings = _version_strings(versions[0]) if versions else {}
    for key, wanted in (("OriginalFilename", "Quorlan.exe"), ("InternalName", "Quorlan.exe"), ("ProductName", "Quorlan"), ("FileDescription", "Quorlan")):
        faults.expect(strings.get(key) == wanted, f"the version information of Quorlan.exe gives {key} as {strings.get(key)!r}")
    for key in ("LegalCopyright", "CompanyName", "FileVersion", "ProductVersion"):
        faults.expect(strings.get(key, "").strip(), f"the version information of Quorlan.exe has no {key}")
    manifests = [data for (kind, _, _), data in resources.items() if kind == RT_MANIFEST]
    faults.expect(len(manifests) == 1, f"Quorlan.exe has {len(manifests)} manifests")
    if manifests:
        _check_manifest(manifests[0].decode("utf-8-sig"), faults)


def _check_manifest(text, faults):
    manifest = ElementTree.fromstring(text)
    identity = manifest.find(f"{{{ASM_V1}}}assemblyIdentity")
    faults.expect(identity is not None and identity.get("name") == "Quorlan.Quorlan", "the manifest of Quorlan.exe does not name Quorlan")
    systems = {element.get("Id", "").lower() for element in manifest.iter(f"{{{COMPATIBILITY}}}supportedOS")}
    faults.expect(WINDOWS_10 in systems, "the manifest of Quorlan.exe does not name Windows 10 and 11 among its systems")
    awareness = [element.text or "" for element in manifest.iter(f"{{{DPI_2016}}}dpiAwareness")]
    faults.expect(awareness and awareness[0].split(",")[0].strip() == "PerMonitorV2", "the manifest of Quorlan.exe is not aware of each monitor's scale")


def _pe_resources(program):
    """The resources of a Windows program as {(type, name, language): data}, or None when it has none."""
    header = struct.unpack_from("<I", program, 0x3C)[0]
    sections, optional_size = struct.unpack_from("<H12xH", program, header + 6)
    optional = header + 24
    address = struct.unpack_from("<I", program, optional + 112 + 2 * 8)[0]
    table = optional + optional_size
    for index in range(sections):
        size, start, _, offset = struct.unpack_from("<IIII", program, table + index * 40 + 8)
        if start <= address < start + size:
            root = offset + address - start
            break
    else:
        return None

    found = {}

    def walk(directory, path):
        named, numbered = struct.unpack_from("<HH", program, root + directory + 12)
        for entry in range(named + numbered):
            key, child = struct.unpack_from("<II", program, root + directory + 16 + 8 * entry)
            if child & 0x80000000:
                walk(child & 0x7FFFFFFF, path + (key,))
            else:
                data, length = struct.unpack_from("<II", program, root + child)
                found[path + (key,)] = program[offset + data - start:offset + data - start + length]

    walk(0, ())
    return found


def _version_strings(block):
    """The texts of a VS_VERSIONINFO block, by their keys."""
    strings = {}

    def read(at, end, depth):
        while at + 6 <= end:
            length, value_length, kind = struct.unpack_from("<HHH", block, at)
            if length == 0:
                return
            key_end = at + 6
            while block[key_end:key_end + 2] != b"\0\0":
                key_end += 2
            key = block[at + 6:key_end].decode("utf-16-le")
            value = (key_end + 2 + 3) & ~3
            if depth == 3 and kind == 1:
                strings[key] = block[value:value + 2 * value_length].decode("utf-16-le").rstrip("\0")
                children = value + 2 * value_length
            else:
                children = value + (value_length if kind == 0 else 2 * value_length)
            read((children + 3) & ~3, at + length, depth + 1)
            at = (at + length + 3) & ~3

    read(0, len(block), 0)
    return strings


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
    if picture := _icns_pictures(icon).get("ic07"):
        # The system's icons leave about a tenth of each side empty: 100 of 1,024 pixels.
        left, top, right, bottom = _png_visible_box(picture)
        margins = (left, top, 128 - right, 128 - bottom)
        faults.expect(all(10 <= margin <= 15 for margin in margins), f"the bundle's icon leaves {margins} of its 128 pixels empty")
    else:
        faults.append("the bundle's icon has no picture of 128 pixels")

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


def _icns_pictures(icon):
    pictures, at = {}, 8
    while at + 8 <= len(icon):
        kind, length = icon[at:at + 4].decode("ascii", "replace"), struct.unpack_from(">I", icon, at + 4)[0]
        if length < 8:
            break
        pictures[kind] = icon[at + 8:at + length]
        at += length
    return pictures


def _png_visible_box(png):
    """The smallest box (left, top, right, bottom) around the pixels of an 8-bit RGBA PNG that are not transparent."""
    width, height, depth, colour = struct.unpack_from(">IIBB", png, 16)
    if (depth, colour) != (8, 6):
        return (0, 0, width, height)
    chunks, at = [], 8
    while at < len(png):
        length, kind = struct.unpack_from(">I4s", png, at)
        if kind == b"IDAT":
            chunks.append(png[at + 8:at + 8 + length])
        at += 12 + length
    raw, stride = zlib.decompress(b"".join(chunks)), width * 4
    rows, previous = [], bytearray(stride)
    for y in range(height):
        kind, line = raw[y * (stride + 1)], bytearray(raw[y * (stride + 1) + 1:(y + 1) * (stride + 1)])
        for x in range(stride):
            left, up = line[x - 4] if x >= 4 else 0, previous[x]
            corner = previous[x - 4] if x >= 4 else 0
            if kind == 1:
                line[x] = (line[x] + left) & 0xFF
            elif kind == 2:
                line[x] = (line[x] + up) & 0xFF
            elif kind == 3:
                line[x] = (line[x] + (left + up) // 2) & 0xFF
            elif kind == 4:
                guess = left + up - corner
                nearest = min((abs(guess - left), 0, left), (abs(guess - up), 1, up), (abs(guess - corner), 2, corner))[2]
                line[x] = (line[x] + nearest) & 0xFF
        rows.append(line)
        previous = line
    seen = [(x, y) for y, line in enumerate(rows) for x in range(width) if line[4 * x + 3]]
    if not seen:
        return (0, 0, 0, 0)
    return (min(x for x, _ in seen), min(y for _, y in seen), max(x for x, _ in seen) + 1, max(y for _, y in seen) + 1)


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
    # The README's line adds the folder as Path, from which the entry starts the game.
    faults.expect(desktop.get("Exec") == 'sh -c "exec ./Quorlan"', "quorlan.desktop does not start Quorlan from its folder")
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
