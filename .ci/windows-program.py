#!/usr/bin/env python3
"""Reads a published Zarp Shop.exe as Windows would: a window program, with the game's icon and its version
information. Wine runs console programs as well, so starting it there does not show these."""
import re
import struct
import sys

WINDOWS_GUI = 2
RT_GROUP_ICON, RT_VERSION = 14, 16

data = open(sys.argv[1], "rb").read()
header = struct.unpack("<I", data[0x3C:0x40])[0]
sections_count = struct.unpack("<H", data[header + 6 : header + 8])[0]
optional = header + 24
optional_size = struct.unpack("<H", data[header + 20 : header + 22])[0]
subsystem = struct.unpack("<H", data[optional + 68 : optional + 70])[0]
resources_rva = struct.unpack("<I", data[optional + 112 + 2 * 8 : optional + 116 + 2 * 8])[0]
sections = [
    struct.unpack("<IIII", data[place + 8 : place + 24])
    for place in range(optional + optional_size, optional + optional_size + 40 * sections_count, 40)
]


def at(rva):
    for size, address, _, raw in sections:
        if address <= rva < address + size:
            return rva - address + raw
    raise ValueError(f"nothing is at {rva:#x}")


def resources(kind):
    """The contents of every resource of one kind, in every language."""
    root = at(resources_rva)

    def entries(directory):
        named, numbered = struct.unpack("<HH", data[directory + 12 : directory + 16])
        for place in range(directory + 16, directory + 16 + 8 * (named + numbered), 8):
            name, target = struct.unpack("<II", data[place : place + 8])
            yield name, root + (target & 0x7FFFFFFF), bool(target & 0x80000000)

    def leaves(directory):
        for _, place, is_directory in entries(directory):
            if is_directory:
                yield from leaves(place)
            else:
                rva, size = struct.unpack("<II", data[place : place + 8])
                yield data[at(rva) : at(rva) + size]

    return [leaf for name, place, _ in entries(root) if name == kind for leaf in leaves(place)]


problems = []
if subsystem != WINDOWS_GUI:
    problems.append(f"it is built for subsystem {subsystem}, so a console opens beside it")
if not resources(RT_GROUP_ICON):
    problems.append("it has no icon")
version = b"".join(resources(RT_VERSION)).decode("utf-16-le", errors="replace")
for key in ("ProductName", "FileDescription"):
    # A value starts on the next four-byte boundary after its key.
    if not re.search(key + "\0+Zarp Shop\0", version):
        problems.append(f"its {key} is not Zarp Shop")
for problem in problems:
    print(f"Error: {problem}", file=sys.stderr)
if problems:
    sys.exit(1)
print(f"{sys.argv[1].rsplit('/', 1)[-1]} reads as a Windows program with the game's icon and name.")
