#!/usr/bin/env python3
"""Reads a published Zarp Shop.app as a Mac would, since no Mac runs here: its Info.plist, its layout, the run bits
of its program, and the oldest macOS and the signature that each of its binaries asks for."""
import os
import plistlib
import struct
import sys

OLDEST_MACOS = (12, 0)
LC_CODE_SIGNATURE, LC_BUILD_VERSION = 0x1D, 0x32
FAT, THIN = b"\xca\xfe\xba\xbe", b"\xcf\xfa\xed\xfe"
ARM64 = 0x0100000C

bundle = sys.argv[1]
contents = os.path.join(bundle, "Contents")
problems = []


def check(condition, problem):
    if not condition:
        problems.append(problem)


def slices(data):
    """The offsets of the 64-bit images in a thin or universal Mach-O file."""
    if data[:4] == THIN:
        return [0]
    count = struct.unpack(">I", data[4:8])[0]
    return [struct.unpack(">iiIII", data[8 + 20 * i : 28 + 20 * i])[2] for i in range(count)]


def commands(data, start):
    count = struct.unpack("<I", data[start + 16 : start + 20])[0]
    place = start + 32
    for _ in range(count):
        kind, size = struct.unpack("<II", data[place : place + 8])
        yield kind, data[place : place + size]
        place += size


with open(os.path.join(contents, "Info.plist"), "rb") as file:
    info = plistlib.load(file)
for key, value in {
    "CFBundlePackageType": "APPL",
    "CFBundleName": "Zarp Shop",
    "CFBundleDisplayName": "Zarp Shop",
    "LSMinimumSystemVersion": "%d.%d" % OLDEST_MACOS,
    "NSHighResolutionCapable": True,
}.items():
    check(info.get(key) == value, f"Info.plist has {key} = {info.get(key)!r}, not {value!r}")
for key in ("CFBundleIdentifier", "CFBundleShortVersionString", "CFBundleVersion"):
    check(info.get(key), f"Info.plist has no {key}")
check(info.get("LSEnvironment", {}).get("DOTNET_EnableDiagnostics") == "0", "the runtime's diagnostics stay on")

program = os.path.join(contents, "MacOS", info.get("CFBundleExecutable", ""))
check(os.path.isfile(program) and os.access(program, os.X_OK), f"{program} is not a program that can run")
icon = os.path.join(contents, "Resources", info.get("CFBundleIconFile", "") + ".icns")
check(os.path.isfile(icon) and open(icon, "rb").read(4) == b"icns", f"{icon} is not an icon")
for needed in ("content", "libcoreclr.dylib", "libSDL3.dylib", "Zarpshop.Desktop.dll", "Zarpshop.Desktop.runtimeconfig.json"):
    check(os.path.exists(os.path.join(contents, "MacOS", needed)), f"Contents/MacOS has no {needed}")
check(sorted(os.listdir(contents)) == ["Info.plist", "MacOS", "Resources"], f"Contents holds {os.listdir(contents)}")

binaries = 0
for folder, _, names in os.walk(contents):
    for name in names:
        path = os.path.join(folder, name)
        with open(path, "rb") as file:
            data = file.read()
        if data[:4] not in (FAT, THIN):
            continue
        binaries += 1
        for start in slices(data):
            found = dict(commands(data, start))
            is_arm = struct.unpack("<i", data[start + 4 : start + 8])[0] == ARM64
            check(LC_CODE_SIGNATURE in found or not is_arm, f"{name} is not signed, so an Apple processor will not run it")
            if LC_BUILD_VERSION in found:
                version = struct.unpack("<I", found[LC_BUILD_VERSION][12:16])[0]
                oldest = (version >> 16, (version >> 8) & 0xFF)
                check(oldest <= OLDEST_MACOS, f"{name} needs macOS {oldest[0]}.{oldest[1]}")
check(binaries > 1, "the bundle holds no Mac binaries")

for problem in problems:
    print(f"Error: {problem}", file=sys.stderr)
if problems:
    sys.exit(1)
print(f"{os.path.basename(bundle)} reads as a Mac program: {binaries} binaries, version {info['CFBundleShortVersionString']}.")
