"""Checks what can be checked here of the release archives: the Windows program is windowed, the macOS bundle is
whole, every archive carries the font and its licence, and a screenshot is a picture rather than a blank window."""
import plistlib
import struct
import sys
import tarfile
import zipfile
import zlib

problems = []


def problem(text):
    problems.append(text)
    print("  PROBLEM: " + text)


def check_font(names, prefix, archive):
    for name in ("fonts/Inter-Bold.ttf", "fonts/Inter-LICENSE.txt"):
        if prefix + name not in names:
            problem(f"{archive} lacks {prefix}{name}")
    for name in names:
        # the game's own tables are XML; the build's documentation files are not wanted
        if name.endswith((".pdb", ".dbg", ".xml")) and "/assets/" not in name:
            problem(f"{archive} ships {name}")


def check_linux(path):
    with tarfile.open(path) as tar:
        members = {m.name: m for m in tar.getmembers()}
        check_font(members, "Brightmatch/", path)
        for name in ("Brightmatch/Brightmatch", "Brightmatch/libraylib.so", "Brightmatch/brightmatch.desktop",
                     "Brightmatch/brightmatch.png", "Brightmatch/assets/KorvexConfig.json",
                     "Brightmatch/assets/Tables/language.xml"):
            if name not in members:
                problem(f"{path} lacks {name}")
        if "Brightmatch/Brightmatch" in members and not members["Brightmatch/Brightmatch"].mode & 0o100:
            problem(f"{path}: Brightmatch is not executable")


def check_windows(path):
    with zipfile.ZipFile(path) as archive:
        names = set(archive.namelist())
        check_font(names, "Brightmatch/", path)
        for name in ("Brightmatch/raylib.dll", "Brightmatch/assets/KorvexConfig.json", "Brightmatch/assets/Tables/language.xml"):
            if name not in names:
                problem(f"{path} lacks {name}")
        exe = archive.read("Brightmatch/Brightmatch.exe")
        header = struct.unpack_from("<I", exe, 0x3C)[0]
        if exe[:2] != b"MZ" or exe[header:header + 4] != b"PE\0\0":
            problem(f"{path}: Brightmatch.exe is no PE program")
            return
        # the optional header follows the 20-byte file header; its subsystem field is at 68: 2 is GUI, 3 console
        subsystem = struct.unpack_from("<H", exe, header + 24 + 68)[0]
        print(f"  Brightmatch.exe subsystem {subsystem} ({'windowed' if subsystem == 2 else 'console'})")
        if subsystem != 2:
            problem(f"{path}: Brightmatch.exe is a console program (subsystem {subsystem})")
        if 3 not in resource_types(exe, header):
            problem(f"{path}: Brightmatch.exe has no icon")
        # the switch in the runtime configuration bundled into the program: its log goes to the file only
        if b'"Brightmatch.LogToConsole": false' not in exe:
            problem(f"{path}: Brightmatch.exe would log to a console it does not have")


def resource_types(exe, header):
    """The type ids at the root of a PE file's resource directory (3 is an icon)."""
    optional = header + 24
    directories = optional + (112 if struct.unpack_from("<H", exe, optional)[0] == 0x20B else 96)
    rva = struct.unpack_from("<I", exe, directories + 8 * 2)[0]
    sections = optional + struct.unpack_from("<H", exe, header + 20)[0]
    for s in range(struct.unpack_from("<H", exe, header + 6)[0]):
        name, size, address, raw_size, raw = struct.unpack_from("<8sIIII", exe, sections + 40 * s)
        if address <= rva < address + max(size, raw_size):
            root = raw + rva - address
            named, numbered = struct.unpack_from("<HH", exe, root + 12)
            return {struct.unpack_from("<I", exe, root + 16 + 8 * e)[0] for e in range(named, named + numbered)}
    return set()


def signed(macho):
    """Whether a 64-bit Mach-O file has a code signature (ad hoc will do) among its load commands."""
    commands, at = struct.unpack_from("<I", macho, 16)[0], 32
    for _ in range(commands):
        command, size = struct.unpack_from("<II", macho, at)
        if command == 0x1D:
            return True
        at += size
    return False


def check_mac(path):
    with zipfile.ZipFile(path) as archive:
        names = set(archive.namelist())
        contents = "Brightmatch.app/Contents/"
        check_font(names, contents + "MacOS/", path)
        if contents + "Info.plist" not in names:
            problem(f"{path} lacks {contents}Info.plist")
            return
        plist = plistlib.loads(archive.read(contents + "Info.plist"))
        executable = contents + "MacOS/" + plist.get("CFBundleExecutable", "?")
        icon = contents + "Resources/" + plist.get("CFBundleIconFile", "?")
        if executable not in names:
            problem(f"{path}: the bundle's executable {executable} is missing")
        else:
            mode = archive.getinfo(executable).external_attr >> 16
            magic = archive.read(executable)[:4]
            if not mode & 0o100:
                problem(f"{path}: {executable} is not executable")
            if magic != b"\xcf\xfa\xed\xfe":
                problem(f"{path}: {executable} is no 64-bit Mach-O program")
            elif not signed(archive.read(executable)):
                problem(f"{path}: {executable} is not signed (Apple silicon runs no unsigned code)")
        if icon not in names or archive.read(icon)[:4] != b"icns":
            problem(f"{path}: the bundle's icon {icon} is missing or no icns file")
        if contents + "MacOS/libraylib.dylib" not in names:
            problem(f"{path} lacks the Raylib library")
        print(f"  {plist.get('CFBundleIdentifier')} {plist.get('CFBundleShortVersionString')}: signed executable, icon, Info.plist")


def png_pixels(path):
    """The rows of an 8-bit RGB or RGBA PNG, filters undone."""
    data = open(path, "rb").read()
    at, idat, width, height, channels = 8, b"", 0, 0, 0
    while at < len(data):
        length, kind = struct.unpack_from(">I4s", data, at)
        body = data[at + 8:at + 8 + length]
        if kind == b"IHDR":
            width, height, depth, colour = struct.unpack_from(">IIBB", body)
            channels = {2: 3, 6: 4}[colour]
        elif kind == b"IDAT":
            idat += body
        at += 12 + length
    raw, stride, rows, previous = zlib.decompress(idat), width * channels, [], bytearray(width * channels)
    for y in range(height):
        line = raw[y * (stride + 1):(y + 1) * (stride + 1)]
        kind, row = line[0], bytearray(line[1:])
        for i in range(stride):
            left = row[i - channels] if i >= channels else 0
            up, corner = previous[i], previous[i - channels] if i >= channels else 0
            if kind == 1:
                row[i] = (row[i] + left) & 0xFF
            elif kind == 2:
                row[i] = (row[i] + up) & 0xFF
            elif kind == 3:
                row[i] = (row[i] + (left + up) // 2) & 0xFF
            elif kind == 4:
                p = left + up - corner
                pa, pb, pc = abs(p - left), abs(p - up), abs(p - corner)
                row[i] = (row[i] + (left if pa <= pb and pa <= pc else up if pb <= pc else corner)) & 0xFF
        rows.append(bytes(row))
        previous = row
    return width, height, channels, rows


def check_picture(path):
    width, height, channels, rows = png_pixels(path)
    colours = set()
    for row in rows[::8]:
        for x in range(0, width * channels, channels * 8):
            colours.add(row[x:x + 3])
    print(f"  {path}: {width} x {height}, {len(colours)} colours in a sample")
    if len(colours) < 50:
        problem(f"{path} is blank or nearly ({len(colours)} colours)")


if __name__ == "__main__":
    checks = {"linux": check_linux, "windows": check_windows, "mac": check_mac, "picture": check_picture}
    for arg in sys.argv[1:]:
        kind, path = arg.split("=", 1)
        print(f"{kind}: {path}")
        try:
            checks[kind](path)
        except (OSError, KeyError, ValueError, struct.error, zipfile.BadZipFile, tarfile.TarError) as e:
            problem(f"{path} cannot be checked: {e!r}")
    sys.exit(1 if problems else 0)
