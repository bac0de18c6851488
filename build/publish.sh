#!/usr/bin/env bash
# Makes the players' downloads in artifacts/. For each system, a self-contained build of the game (one program
# file holding the .NET runtime, Raylib's native library for that system and the DejaVu Sans Bold font), packed
# in one top folder with the player part of README.md and the licence notes of what it ships:
#   snakes-and-ladders-VERSION-linux-x64.tar.gz   also the menu entry, the AppStream metainfo, the icons,
#                                                 install.sh and uninstall.sh
#   snakes-and-ladders-VERSION-win-x64.zip        a windowed program with its icon, version and manifest
#   snakes-and-ladders-VERSION-osx-x64.tar.gz     the program in "Snakes & Ladders.app", signed ad hoc
#   snakes-and-ladders-VERSION-osx-arm64.tar.gz   likewise
# and SHA256SUMS beside them. VERSION is the one in Directory.Build.props. The icons are the emblem, painted by
# the game's own icons command.
#
# The same commit gives the same bytes wherever and whenever it is built: no paths of this machine in the
# programs, every archive entry with owner 0 and the commit's time (SOURCE_DATE_EPOCH, else the commit's date),
# in name order, compressed without a time stamp.
#
# Usage: build/publish.sh [RID ...]   (default: all four systems)
# Runs on an x64 Linux machine with the .NET SDK; takes fonts-dejavu-core and zip from apt-get when they are
# missing and this user may install them. Exits 1 when any download could not be made, saying which and why.
set -euo pipefail
cd "$(dirname "$0")/.."

systems=(linux-x64 win-x64 osx-x64 osx-arm64)
if [ "$#" -gt 0 ]; then wanted=("$@"); else wanted=("${systems[@]}"); fi
for rid in "${wanted[@]}"; do
  case " ${systems[*]} " in
    *" $rid "*) ;;
    *) echo "publish.sh: '$rid' is not one of the systems the game is built for: ${systems[*]}" >&2; exit 2 ;;
  esac
done

export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
project=src/SnakesAndLadders/SnakesAndLadders.csproj
out=artifacts
font=/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf
font_licence=/usr/share/doc/fonts-dejavu-core/copyright

fail() {
  echo "publish.sh: $*" >&2
  exit 1
}

# Installs a Debian package when the file that shows it is missing, if this user may.
ensure_package() {
  local package=$1 shows=$2
  [ -e "$shows" ] && return 0
  local as_root=()
  [ "$(id -u)" -eq 0 ] || as_root=(sudo -n)
  echo "Installing $package (for $shows)"
  { "${as_root[@]}" apt-get update -qq && "${as_root[@]}" apt-get install -y -qq --no-install-recommends "$package"; } </dev/null >/dev/null 2>&1 || true
  [ -e "$shows" ] || fail "$shows is missing and $package could not be installed: apt-get install $package, then run this again"
}

# True when the single-file program's table of contents lists FILE as a native library, which the .NET host would
# have to extract before the game runs: such an entry is the kind byte 2 (native binary), the name's length in one
# byte, then the name.
bundles_native_library() {
  local program=$1 file=$2 offset kind length
  for offset in $(LC_ALL=C grep -a -b -o -F -- "$file" "$program" | cut -d: -f1); do
    [ "$offset" -ge 2 ] || continue
    read -r kind length < <(od -An -tu1 -j $((offset - 2)) -N2 "$program")
    if [ "$kind" = 2 ] && [ "$length" = "${#file}" ]; then return 0; fi
  done
  return 1
}

ensure_package fonts-dejavu-core "$font"
ensure_package fonts-dejavu-core "$font_licence"
case " ${wanted[*]} " in *" win-x64 "*) ensure_package zip /usr/bin/zip ;; esac

if [ -z "${SOURCE_DATE_EPOCH:-}" ]; then
  SOURCE_DATE_EPOCH=$(git log -1 --format=%ct 2>/dev/null) || fail "no SOURCE_DATE_EPOCH and no git commit to take the time of the downloads from"
fi
[[ "$SOURCE_DATE_EPOCH" =~ ^[0-9]+$ ]] || fail "SOURCE_DATE_EPOCH '$SOURCE_DATE_EPOCH' is not a count of seconds"
export SOURCE_DATE_EPOCH

version=$(dotnet msbuild "$project" -getProperty:Version)
[[ "$version" =~ ^[0-9A-Za-z.+-]+$ ]] || fail "the version '$version' from Directory.Build.props is not fit for a file name"
runtime_version=$(dotnet msbuild "$project" -getProperty:BundledNETCoreAppPackageVersion)
raylib_version=$(sed -n -E 's/.*PackageVersion Include="Raylib-cs" Version="([^"]+)".*/\1/p' Directory.Packages.props)
[ -n "$raylib_version" ] || fail "Directory.Packages.props names no version of Raylib-cs"
packages=$(dotnet nuget locals global-packages --list | sed 's/^global-packages: *//')

player_readme=$(awk '/^## Download and play/ { on = 1; print; next } on && /^## / { exit } on' README.md)
[ -n "$player_readme" ] || fail "README.md has no '## Download and play' section to ship"
# In README.txt the names carry the real version; the line saying what VERSION stands for goes.
player_readme=$(grep -v -F 'stands for the version' <<<"$player_readme")
player_readme=${player_readme//VERSION/$version}

mkdir -p "$out/logs" "$out/stage"
rm -rf "$out/tools" "$out/icons"

# The packaging tool, and the emblem's icons painted by the game built for this machine.
echo "== packaging tool and icons (logs: $out/logs/tools.log)"
{
  dotnet build build/Packaging/Packaging.csproj -c Release -o "$out/tools/packaging" &&
    dotnet build "$project" -c Release -o "$out/tools/game" &&
    dotnet "$out/tools/game/snakes-and-ladders.dll" icons --out "$out/icons"
} >"$out/logs/tools.log" 2>&1 || { tail -n 20 "$out/logs/tools.log" >&2; fail "the packaging tool or the icons could not be made"; }
packaging() { dotnet "$out/tools/packaging/packaging.dll" "$@"; }
made=()
failed=()
for rid in "${wanted[@]}"; do
  top="snakes-and-ladders-$version-$rid"
  publish="$out/publish/$rid"
  stage="$out/stage/$top"
  log="$out/logs/publish-$rid.log"
  extra=()
  case "$rid" in
    win-*) program=snakes-and-ladders.exe native=raylib.dll archive="$out/$top.zip" extra=(-p:WindowsResourceFile="$PWD/$out/tools/snakes-and-ladders.res") ;;
    linux-*) program=snakes-and-ladders native=libraylib.so archive="$out/$top.tar.gz" ;;
    osx-*) program=snakes-and-ladders native=libraylib.dylib archive="$out/$top.tar.gz" ;;
  esac
  rm -rf "$publish" "$stage" "$archive"
  if [[ "$rid" == win-* ]]; then
    packaging windows-resources "$out/icons" build/windows/snakes-and-ladders.manifest "$version" "$out/tools/snakes-and-ladders.res" ||
      fail "$rid: the Windows resources could not be made"
  fi

  echo "== $rid: dotnet publish (log: $log)"
  # PathMap puts /_/ for this folder in the program wherever the clone lies.
  if ! dotnet publish "$project" -c Release -r "$rid" -p:ShippedFontFile="$font" -p:PathMap="$PWD=/_/" "${extra[@]}" -o "$publish" >"$log" 2>&1; then
    if grep -q -E 'NU1100|NU1101|NU1102|NU1103|NETSDK1083|NETSDK1084|NETSDK1094|NETSDK1112' "$log"; then
      echo "publish.sh: $rid: the .NET packs for $rid (runtime, app host or ReadyToRun compiler) cannot be restored here:" >&2
    else
      echo "publish.sh: $rid: dotnet publish failed:" >&2
    fi
    errors=$(grep -E ': error ' "$log" | grep -v -E 'Found [0-9]+ version' | sed -E 's/^.*: error /error /; s/ \[[^]]*\]$//' | sort -u || true)
    if [ -n "$errors" ]; then head -n 8 <<<"$errors" >&2; else tail -n 20 "$log" >&2; fi
    failed+=("$rid")
    continue
  fi
  if [ ! -f "$publish/$program" ]; then
    echo "publish.sh: $rid: the publish made no $program" >&2
    failed+=("$rid")
    continue
  fi
  # Raylib's library rides inside the game's assembly with its SHA-256, which the game checks when it unpacks it;
  # nothing is left for the .NET host to extract, nor beside the program where the download would lack it.
  raylib="$packages/raylib-cs/$raylib_version/runtimes/$rid/native/$native"
  raylib_sha256=$(sha256sum "$raylib" | cut -d' ' -f1 | tr a-f A-F)
  if ! LC_ALL=C grep -q -a -F -- "$raylib_sha256" "$publish/$program"; then
    echo "publish.sh: $rid: $program does not carry Raylib's native library $native" >&2
    failed+=("$rid")
    continue
  fi
  if bundles_native_library "$publish/$program" "$native"; then
    echo "publish.sh: $rid: $program bundles $native for the .NET host to extract" >&2
    failed+=("$rid")
    continue
  fi
  left=$(find "$publish" -type f ! -name "$program" ! -name '*.pdb' -printf '%f\n')
  if [ -n "$left" ]; then
    echo "publish.sh: $rid: the publish left files beside $program that the download would lack:" $left >&2
    failed+=("$rid")
    continue
  fi

  mkdir -p "$stage/licences"
  if [[ "$rid" == osx-* ]]; then
    # The bundle's minimum macOS is the highest that the program or Raylib's library inside it asks for.
    if ! packaging mac-app "$publish/$program" "$out/icons" "$version" "$stage/Snakes & Ladders.app" "$raylib"; then
      echo "publish.sh: $rid: the application bundle could not be made" >&2
      failed+=("$rid")
      continue
    fi
    shipped="Snakes & Ladders.app/Contents/MacOS/$program"
  else
    cp "$publish/$program" "$stage/$program"
    shipped=$program
  fi
  printf '# Snakes & Ladders %s\n\n%s\n' "$version" "$player_readme" >"$stage/README.txt"
  cp build/licences/raylib.txt build/licences/raylib-cs.txt "$stage/licences/"
  cp "$font_licence" "$stage/licences/dejavu-fonts.txt"
  runtime_pack="$packages/microsoft.netcore.app.runtime.$rid/$runtime_version"
  if [ ! -f "$runtime_pack/LICENSE.TXT" ] || [ ! -f "$runtime_pack/THIRD-PARTY-NOTICES.TXT" ]; then
    echo "publish.sh: $rid: the .NET runtime's licence notes are not in $runtime_pack" >&2
    failed+=("$rid")
    continue
  fi
  cp "$runtime_pack/LICENSE.TXT" "$stage/licences/dotnet.txt"
  cp "$runtime_pack/THIRD-PARTY-NOTICES.TXT" "$stage/licences/dotnet-third-party-notices.txt"
  if [ "$rid" = linux-x64 ]; then
    cp build/linux/install.sh build/linux/uninstall.sh build/linux/snakes-and-ladders.desktop "$stage/"
    # Without .xml in the download, whose .xml files would be the code comments it leaves out; install.sh names it.
    cp build/linux/org.snakesandladders.game.metainfo.xml "$stage/snakes-and-ladders.metainfo"
    # The theme's folders only: the crisp small icons are for the Windows and macOS icon files.
    mkdir -p "$stage/icons"
    cp -r "$out/icons/"*x* "$stage/icons/"
  fi
  find "$stage" -type d -exec chmod 755 {} +
  find "$stage" -type f -exec chmod 644 {} +
  chmod 755 "$stage/$shipped"
  if [ "$rid" = linux-x64 ]; then chmod 755 "$stage/install.sh" "$stage/uninstall.sh"; fi
  find "$stage" -exec touch -h -d "@$SOURCE_DATE_EPOCH" {} +

  if [[ "$archive" == *.zip ]]; then
    # Entries in name order, without the extra fields that hold owners and exact times; the times are DOS ones, in UTC.
    (cd "$out/stage" && find "$top" | LC_ALL=C sort | TZ=UTC zip -q -X -D -9 "../$top.zip" -@)
    listing=$(unzip -Z1 "$archive")
  else
    tar -C "$out/stage" --sort=name --owner=0 --group=0 --numeric-owner --mtime="@$SOURCE_DATE_EPOCH" --format=gnu -cf - "$top" | gzip -n -9 >"$archive"
    listing=$(tar -tzf "$archive")
  fi
  for entry in "$shipped" README.txt licences/raylib.txt licences/dejavu-fonts.txt licences/dotnet.txt; do
    grep -q -x -F "$top/$entry" <<<"$listing" || fail "$archive lacks $top/$entry"
  done
  rm -rf "$stage" "$publish"
  made+=("$archive")
done
rm -rf "$out/stage" "$out/publish"

# The checksums of every download of this version in artifacts/, as sha256sum -c reads them.
sums=()
for archive in "$out/snakes-and-ladders-$version-"*.tar.gz "$out/snakes-and-ladders-$version-"*.zip; do
  if [ -f "$archive" ]; then sums+=("$(basename -- "$archive")"); fi
done
if [ "${#sums[@]}" -gt 0 ]; then (cd "$out" && sha256sum -- "${sums[@]}") >"$out/SHA256SUMS"; fi

for archive in "${made[@]}"; do echo "made $archive ($(du -h "$archive" | cut -f1))"; done
if [ "${#failed[@]}" -gt 0 ]; then
  echo "publish.sh: not made: ${failed[*]}" >&2
  exit 1
fi
