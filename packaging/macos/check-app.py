#!/usr/bin/env python3
"""Checks the macOS release zip as Finder would read it, without a Mac.

usage: check-app.py ZIP VERSION

Checks: Touchline.app/Contents/Info.plist with the bundle's identifier, executable, icon and version; the
executable named there present, executable and a 64-bit arm64 Mach-O program; raylib's library an arm64
Mach-O library beside it; the icon an .icns; the font and the licences in Resources. Prints what it found, one
line each; exits 1 with the first thing missing.
"""
import plistlib
import struct
import sys
import zipfile

CONTENTS = "Touchline.app/Contents/"
MH_MAGIC_64, CPU_ARM64 = 0xFEEDFACF, 0x0100000C
MH_EXECUTE, MH_DYLIB = 2, 6
LC_CODE_SIGNATURE = 0x1D


def fail(message):
    print("app: " + message)
    sys.exit(1)


def read(archive, name):
    try:
        return archive.read(CONTENTS + name)
    except KeyError:
        fail(f"no {CONTENTS}{name}")


def macho(data, name, filetype):
    """Whether the image is signed; fails unless it is an arm64 Mach-O of the given type."""
    magic, cpu, _, kind, commands, _ = struct.unpack_from("<IiiIII", data, 0)
    if magic != MH_MAGIC_64 or cpu != CPU_ARM64 or kind != filetype:
        fail(f"{name} is not a 64-bit arm64 Mach-O {'program' if filetype == MH_EXECUTE else 'library'}")
    at, signed = 32, False
    for _ in range(commands):
        command, size = struct.unpack_from("<II", data, at)
        signed |= command == LC_CODE_SIGNATURE
        at += size
    return signed


def main():
    if len(sys.argv) != 3:
        sys.exit(__doc__.strip().splitlines()[2])
    path, version = sys.argv[1], sys.argv[2]
    with zipfile.ZipFile(path) as archive:
        if any(not name.startswith("Touchline.app/") for name in archive.namelist()):
            fail("files outside Touchline.app in the zip")
        info = plistlib.loads(read(archive, "Info.plist"))
        wanted = {
            "CFBundleIdentifier": "io.github.touchline.Touchline",
            "CFBundleName": "Touchline",
            "CFBundlePackageType": "APPL",
            "CFBundleExecutable": "touchline",
            "CFBundleIconFile": "touchline",
            "CFBundleShortVersionString": version,
            "CFBundleVersion": version,
        }
        for key, value in wanted.items():
            if info.get(key) != value:
                fail(f"Info.plist: {key} is {info.get(key)!r}, not {value!r}")
            print(f"app: Info.plist {key} = {value}")
        if read(archive, "PkgInfo") != b"APPL????":
            fail("PkgInfo is not APPL????")

        executable = "MacOS/" + info["CFBundleExecutable"]
        entry = archive.getinfo(CONTENTS + executable)
        if not (entry.external_attr >> 16) & 0o111:
            fail(f"{executable} is not marked executable")
        signed = macho(read(archive, executable), executable, MH_EXECUTE)
        print(f"app: {executable} arm64 program, {entry.file_size} bytes, mode {oct((entry.external_attr >> 16) & 0o777)}, "
              f"{'signed (ad hoc at least)' if signed else 'not signed'}")
        library_signed = macho(read(archive, "MacOS/libraylib.dylib"), "libraylib.dylib", MH_DYLIB)
        print(f"app: MacOS/libraylib.dylib arm64 library, {'signed' if library_signed else 'not signed'}")

        icon = read(archive, "Resources/" + info["CFBundleIconFile"] + ".icns")
        if icon[:4] != b"icns" or struct.unpack(">I", icon[4:8])[0] != len(icon):
            fail("the icon is not a whole .icns file")
        print(f"app: Resources/touchline.icns, {len(icon)} bytes")
        for name in ("Resources/Fonts/DejaVuSans.ttf", "Resources/licenses/LICENSE", "Resources/licenses/raylib.txt"):
            read(archive, name)
            print(f"app: {name}")


if __name__ == "__main__":
    main()
