#!/usr/bin/env python3
"""Reads a Windows executable's headers and resources and checks what a player's release needs.

usage: check-exe.py EXE VERSION

Checks: a 64-bit PE whose subsystem is 2 (a window program, no console), an icon group with its images, and a
version resource naming the product, the company and the version. Prints what it found, one line each; exits 1
with the first thing missing.
"""
import struct
import sys

RT_ICON, RT_GROUP_ICON, RT_VERSION = 3, 14, 16


def fail(message):
    print("exe: " + message)
    sys.exit(1)


class Pe:
    def __init__(self, data):
        self.data = data
        if data[:2] != b"MZ":
            fail("not an MZ executable")
        pe = struct.unpack_from("<I", data, 0x3C)[0]
        if data[pe:pe + 4] != b"PE\0\0":
            fail("no PE signature")
        self.machine, sections, _, _, _, optional_size, _ = struct.unpack_from("<HHIIIHH", data, pe + 4)
        optional = pe + 24
        self.magic = struct.unpack_from("<H", data, optional)[0]
        self.subsystem = struct.unpack_from("<H", data, optional + 68)[0]
        directories = optional + (112 if self.magic == 0x20B else 96)
        self.resource_rva, self.resource_size = struct.unpack_from("<II", data, directories + 2 * 8)
        self.sections = []
        table = optional + optional_size
        for i in range(sections):
            name, vsize, rva, raw_size, raw = struct.unpack_from("<8sIIII", data, table + 40 * i)
            self.sections.append((rva, max(vsize, raw_size), raw))

    def offset(self, rva):
        for start, size, raw in self.sections:
            if start <= rva < start + size:
                return raw + rva - start
        fail(f"address {rva:#x} lies in no section")

    def resources(self):
        """(type, name, language) -> bytes of every resource."""
        if self.resource_rva == 0:
            return {}
        base = self.offset(self.resource_rva)
        found = {}

        def walk(directory, path):
            named, numbered = struct.unpack_from("<HH", self.data, directory + 12)
            for i in range(named + numbered):
                ident, target = struct.unpack_from("<II", self.data, directory + 16 + 8 * i)
                key = path + (ident if not ident & 0x80000000 else "named",)
                if target & 0x80000000:
                    walk(base + (target & 0x7FFFFFFF), key)
                else:
                    rva, size = struct.unpack_from("<II", self.data, base + target)
                    start = self.offset(rva)
                    found[key] = self.data[start:start + size]

        walk(base, ())
        return found


def version_strings(block):
    """The name/value pairs of a VS_VERSIONINFO's string tables (UTF-16 throughout)."""
    text = block.decode("utf-16-le", errors="replace")
    pairs = {}
    for key in ("CompanyName", "ProductName", "FileVersion", "ProductVersion", "FileDescription"):
        at = text.find(key + "\0")
        if at < 0:
            continue
        rest = text[at + len(key) + 1:].lstrip("\0")
        pairs[key] = rest.split("\0", 1)[0]
    return pairs


def main():
    if len(sys.argv) != 3:
        sys.exit(__doc__.strip().splitlines()[2])
    path, version = sys.argv[1], sys.argv[2]
    with open(path, "rb") as f:
        pe = Pe(f.read())
    if pe.machine != 0x8664 or pe.magic != 0x20B:
        fail(f"not a 64-bit x64 image (machine {pe.machine:#x}, magic {pe.magic:#x})")
    print(f"exe: PE32+ x64, subsystem {pe.subsystem} ({ {2: 'GUI', 3: 'console'}.get(pe.subsystem, '?') })")
    if pe.subsystem != 2:
        fail("the subsystem is not 2 (GUI): a console window would open beside the game")
    resources = pe.resources()
    icons = [key for key in resources if key[0] == RT_ICON]
    groups = [key for key in resources if key[0] == RT_GROUP_ICON]
    if not groups or not icons:
        fail("no icon resource")
    count = struct.unpack_from("<H", resources[groups[0]], 4)[0]
    print(f"exe: icon group with {count} images, {len(icons)} icon resources")
    versions = [key for key in resources if key[0] == RT_VERSION]
    if not versions:
        fail("no version resource")
    strings = version_strings(resources[versions[0]])
    for key in sorted(strings):
        print(f"exe: {key} = {strings[key]}")
    if strings.get("ProductName") != "Touchline" or not strings.get("CompanyName"):
        fail("the version resource does not name the product and the company")
    if not strings.get("ProductVersion", "").startswith(version):
        fail(f"the version resource does not say {version}")


if __name__ == "__main__":
    main()
