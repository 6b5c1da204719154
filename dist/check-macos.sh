#!/usr/bin/env bash
# Checks the layout of the macOS packages (built by dist/package.sh osx-arm64 osx-x64), as there is no Mac to
# run them on: the app bundle's Info.plist names an executable and an icon that are there, with the version;
# every native file is built for the package's processor; on arm64, where macOS runs no unsigned code, each
# one carries a signature; every native import of the game's own assemblies in the bundle finds its library on
# macOS (src/NativeImports, the check the tests make for every system). Each failure is one line; the exit
# status is 1 if any. Needs python3.
set -uo pipefail
cd "$(dirname "$0")/.."
version=$(dotnet msbuild src/SoapWorkshop -getProperty:Version)
tmp=$(mktemp -d)
trap 'rm -rf "$tmp"' EXIT
status=0
tool=$tmp/native-imports
dotnet build -c Release src/NativeImports -o "$tool" -v quiet -nologo >/dev/null ||
  { echo "check-macos: FAILED: src/NativeImports does not build"; exit 1; }
for rid in osx-arm64 osx-x64; do
  archive=dist/out/SoapWorkshop-$version-$rid.tar.gz
  if [ ! -f "$archive" ]; then
    echo "check-macos: FAILED: no $archive (run dist/package.sh $rid first)"
    status=1
    continue
  fi
  tar -C "$tmp" -xzf "$archive"
  macos="$tmp/SoapWorkshop-$version-$rid/Soap Workshop.app/Contents/MacOS"
  dotnet "$tool/SoapWorkshop.NativeImports.dll" "$rid" "$macos"/SoapWorkshop*.dll | sed 's/^/check-macos: /'
  [ "${PIPESTATUS[0]}" -eq 0 ] || status=1
  python3 - "$tmp/SoapWorkshop-$version-$rid" "$rid" "$version" <<'PY' || status=1
import os, plistlib, stat, struct, sys

folder, rid, version = sys.argv[1:]
app = os.path.join(folder, "Soap Workshop.app", "Contents")
failures = []
with open(os.path.join(app, "Info.plist"), "rb") as f:
    info = plistlib.load(f)
exe = os.path.join(app, "MacOS", info.get("CFBundleExecutable", ""))
if not os.path.isfile(exe) or not os.stat(exe).st_mode & stat.S_IXUSR:
    failures.append(f"CFBundleExecutable {info.get('CFBundleExecutable')!r} is not an executable file in MacOS/")
icon = os.path.join(app, "Resources", info.get("CFBundleIconFile", "") + ".icns")
if not os.path.isfile(icon) or open(icon, "rb").read(4) != b"icns":
    failures.append(f"CFBundleIconFile {info.get('CFBundleIconFile')!r} is not an .icns file in Resources/")
if info.get("CFBundleShortVersionString") != version:
    failures.append(f"the bundle's version is {info.get('CFBundleShortVersionString')!r}, not {version}")
if info.get("CFBundlePackageType") != "APPL":
    failures.append("the bundle is not of type APPL")
cpu = {"osx-arm64": 0x0100000C, "osx-x64": 0x01000007}[rid]
native = 0
for name in sorted(os.listdir(os.path.join(app, "MacOS"))):
    path = os.path.join(app, "MacOS", name)
    data = open(path, "rb").read()
    if data[:4] != b"\xcf\xfa\xed\xfe":
        continue
    native += 1
    magic, cputype, _, _, ncmds, _, _ = struct.unpack_from("<IiiIIII", data, 0)
    if cputype != cpu:
        failures.append(f"{name} is built for cpu {cputype:#x}, not {rid}")
    at, commands = 32, set()
    for _ in range(ncmds):
        command, size = struct.unpack_from("<II", data, at)
        commands.add(command)
        at += size
    if rid == "osx-arm64" and 0x1D not in commands:  # LC_CODE_SIGNATURE
        failures.append(f"{name} carries no signature, which macOS on arm64 requires")
if native < 3:
    failures.append(f"only {native} native files in MacOS/")
for failure in failures:
    print(f"check-macos: FAILED: {rid}: {failure}")
if not failures:
    print(f"check-macos: {rid}: Soap Workshop.app {version}, {native} native files for {rid}, icon and Info.plist in place")
sys.exit(1 if failures else 0)
PY
done
exit "$status"
