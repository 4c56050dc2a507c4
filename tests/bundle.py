#!/usr/bin/env python3
"""Checks a published macOS app, which cannot be started here: its layout, its Info.plist and its icon.

Usage: bundle.py FOLDER ID VERSION, where FOLDER is what was published and should hold the app alone."""
import plistlib
import struct
import sys
from pathlib import Path

ARM64 = 0x0100000C
MACOS = 1
LC_BUILD_VERSION = 0x32
# The side of each kind of PNG image in an icon file; the doubled kinds are the next size up, for dense displays.
ICON_SIDES = {"icp4": 16, "icp5": 32, "ic11": 32, "ic12": 64, "ic07": 128, "ic08": 256, "ic13": 256, "ic09": 512,
              "ic14": 512, "ic10": 1024}

faults = []


def fault(text):
    faults.append(text)


def arm64_slice(data):
    """The arm64 program in a Mach-O file, or in a universal file of several; None for any other file."""
    if data[:4] == b"\xcf\xfa\xed\xfe":
        return data if struct.unpack_from("<i", data, 4)[0] == ARM64 else None
    if data[:4] == b"\xca\xfe\xba\xbe":
        for i in range(struct.unpack_from(">I", data, 4)[0]):
            kind, _, offset, size, _ = struct.unpack_from(">iiIII", data, 8 + 20 * i)
            if kind == ARM64:
                return data[offset:offset + size]
    return None


def least_macos(program):
    """The oldest macOS that a Mach-O program says it runs on, as (major, minor)."""
    commands, at = struct.unpack_from("<I", program, 16)[0], 32
    for _ in range(commands):
        command, size = struct.unpack_from("<II", program, at)
        if command == LC_BUILD_VERSION and struct.unpack_from("<I", program, at + 8)[0] == MACOS:
            version = struct.unpack_from("<I", program, at + 12)[0]
            return version >> 16, (version >> 8) & 0xFF
        at += size
    return None


def check_icon(path):
    data = path.read_bytes()
    if data[:4] != b"icns" or struct.unpack_from(">I", data, 4)[0] != len(data):
        return fault(f"{path.name} is no icon file, or its length is wrong")
    at, kinds = 8, set()
    while at < len(data):
        kind, length = data[at:at + 4].decode("ascii", "replace"), struct.unpack_from(">I", data, at + 4)[0]
        image = data[at + 8:at + length]
        if length < 8 or image[:8] != b"\x89PNG\r\n\x1a\n":
            return fault(f"{path.name}: the {kind} image is no PNG")
        side = struct.unpack_from(">II", image, 16)
        if side != (ICON_SIDES.get(kind, -1),) * 2:
            fault(f"{path.name}: the {kind} image is {side[0]}x{side[1]}")
        kinds.add(kind)
        at += length
    if missing := set(ICON_SIDES) - kinds:
        fault(f"{path.name} lacks {', '.join(sorted(missing))}")


def main(folder, bundle_id, version):
    folder = Path(folder)
    apps = sorted(path.name for path in folder.iterdir())
    if apps != ["Tumbletrail.app"]:
        return fault(f"the folder should hold Tumbletrail.app alone, not {apps}")
    contents = folder / "Tumbletrail.app" / "Contents"
    try:
        info = plistlib.loads((contents / "Info.plist").read_bytes())
    except (OSError, plistlib.InvalidFileException) as error:
        return fault(f"Info.plist cannot be read: {error}")

    expected = {"CFBundleIdentifier": bundle_id, "CFBundleName": "Tumbletrail", "CFBundlePackageType": "APPL",
                "CFBundleShortVersionString": version, "CFBundleVersion": version, "NSHighResolutionCapable": True}
    for key, value in expected.items():
        if info.get(key) != value:
            fault(f"Info.plist gives {key} as {info.get(key)!r}, not {value!r}")

    program = contents / "MacOS" / str(info.get("CFBundleExecutable"))
    if not program.is_file() or not program.stat().st_mode & 0o111 or not arm64_slice(program.read_bytes()):
        fault(f"CFBundleExecutable names no arm64 program that can be run: {program}")
    # The program finds its content and its own code beside itself, as in any published folder.
    for beside in ["content/Art/icon.svg", "content/Levels", "Tumbletrail.dll", "Tumbletrail.runtimeconfig.json"]:
        if not (contents / "MacOS" / beside).exists():
            fault(f"Contents/MacOS has no {beside}")

    icon = contents / "Resources" / str(info.get("CFBundleIconFile"))
    check_icon(icon) if icon.is_file() else fault(f"CFBundleIconFile names no file in Resources: {icon.name}")

    try:
        claimed = tuple(int(part) for part in str(info.get("LSMinimumSystemVersion")).split("."))[:2]
    except ValueError:
        return fault(f"LSMinimumSystemVersion is no version: {info.get('LSMinimumSystemVersion')!r}")
    needs = {path.name: least_macos(code) or (0, 0) for path in sorted((contents / "MacOS").rglob("*"))
             if path.is_file() and (code := arm64_slice(path.read_bytes()))}
    if len(needs) < 2:
        fault(f"only {len(needs)} arm64 programs and libraries are in Contents/MacOS")
    elif (newest := max(needs, key=needs.get)) and needs[newest] > claimed:
        fault(f"{newest} needs macOS {'.'.join(map(str, needs[newest]))}, newer than LSMinimumSystemVersion")


if __name__ == "__main__":
    if len(sys.argv) != 4:
        sys.exit(__doc__.strip().split("\n")[-1])
    main(*sys.argv[1:])
    for text in faults:
        print(f"FAILED: {text}")
    if not faults:
        print("ok: the macOS app has its program, content, icon and Info.plist, and asks for no older macOS than its code")
    sys.exit(1 if faults else 0)
