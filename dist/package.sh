#!/usr/bin/env bash
# Builds the packages a player downloads: dist/package.sh [RID...] (no argument: linux-x64 win-x64 osx-arm64
# osx-x64) writes dist/out/SoapWorkshop-<version>-<rid>.tar.gz (.zip for Windows), each one folder that holds
# the game with its own runtime, so nothing else needs installing.
#
# The runtime's libraries are trimmed to what the game uses (the game's own assemblies are kept whole, as the
# executable's project says). Everything is compiled ahead of time, which trimming would otherwise undo for
# the runtime's libraries: the archive is then about 15 MB instead of 37 MB, and starts sooner than either.
set -euo pipefail
cd "$(dirname "$0")/.."

rids=("$@")
[ ${#rids[@]} -gt 0 ] || rids=(linux-x64 win-x64 osx-arm64 osx-x64)
for rid in "${rids[@]}"; do
  case $rid in
    linux-x64 | win-x64 | osx-arm64 | osx-x64) ;;
    *) echo "package.sh: no package for $rid (linux-x64, win-x64, osx-arm64, osx-x64)" >&2; exit 2 ;;
  esac
done

export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
version=$(dotnet msbuild src/SoapWorkshop -getProperty:Version)
out=$PWD/dist/out
work=$out/work
rm -rf "$work"
mkdir -p "$work"

echo "package.sh: painting the icons"
dotnet run -c Release --project src/IconFiles -- "$work/icons" >/dev/null

for rid in "${rids[@]}"; do
  name=SoapWorkshop-$version-$rid
  publish=$work/publish-$rid
  stage=$work/$name
  echo "package.sh: $name"
  icon=()
  [ "$rid" = win-x64 ] && icon=("-p:PackageIconFile=$work/icons/SoapWorkshop.ico")
  dotnet publish src/SoapWorkshop -c Release -r "$rid" --self-contained \
    -p:PublishTrimmed=true -p:PublishReadyToRun=true "${icon[@]}" \
    -o "$publish" -v quiet -nologo
  mkdir -p "$stage"
  cp LICENSE "$stage/LICENSE.txt"
  cp src/Desktop/Fonts/OFL.txt "$stage/FONT-LICENSE.txt"
  case $rid in
    linux-*)
      cp -R "$publish/." "$stage/"
      mkdir -p "$stage/icons"
      cp -R "$work/icons/hicolor" "$stage/icons/"
      sed "s/@VERSION@/$version/g" dist/linux/soap-workshop.desktop > "$stage/soap-workshop.desktop"
      cp dist/linux/install.sh dist/linux/uninstall.sh "$stage/"
      chmod +x "$stage/install.sh" "$stage/uninstall.sh" "$stage/SoapWorkshop"
      ;;
    win-*)
      cp -R "$publish/." "$stage/"
      ;;
    osx-*)
      contents="$stage/Soap Workshop.app/Contents"
      mkdir -p "$contents/MacOS" "$contents/Resources"
      cp -R "$publish/." "$contents/MacOS/"
      cp "$work/icons/SoapWorkshop.icns" "$contents/Resources/"
      sed "s/@VERSION@/$version/g" dist/macos/Info.plist > "$contents/Info.plist"
      chmod +x "$contents/MacOS/SoapWorkshop"
      ;;
  esac
  rm -f "$out/$name.tar.gz" "$out/$name.zip"
  if [ "$rid" = win-x64 ]; then
    (cd "$work" && zip -q -r -9 "$out/$name.zip" "$name")
    echo "package.sh: $out/$name.zip ($(du -k "$out/$name.zip" | cut -f1) KB)"
  else
    tar -C "$work" -czf "$out/$name.tar.gz" "$name"
    echo "package.sh: $out/$name.tar.gz ($(du -k "$out/$name.tar.gz" | cut -f1) KB)"
  fi
done
rm -rf "$work"
