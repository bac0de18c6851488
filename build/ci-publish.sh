#!/usr/bin/env bash
# CI's check of the players' downloads, run by .ci/run before the tests (which then look inside every archive
# and run the Linux program again): makes all four downloads with build/publish.sh, checks them against
# SHA256SUMS, makes them once more from a clone of this commit at another path and checks that every archive is
# the same byte for byte, validates the Linux menu entry and AppStream metainfo, and runs the published Linux program from its unpacked download under Xvfb for a few frames with a
# screenshot, as on a player's machine: no .NET SDK on the PATH, no DOTNET_ROOT. Where this user may make a
# private mount, it runs once more with the machine's fonts hidden and checks that the picture is the same,
# so the text comes from the font inside the program.
set -euo pipefail
cd "$(dirname "$0")/.."

missing=()
command -v desktop-file-validate >/dev/null || missing+=(desktop-file-utils)
command -v appstreamcli >/dev/null || missing+=(appstream)
command -v git >/dev/null || missing+=(git)
if [ "${#missing[@]}" -gt 0 ]; then
  as_root=()
  if [ "$(id -u)" -ne 0 ]; then as_root=(sudo -n); fi
  echo "Installing: ${missing[*]}"
  "${as_root[@]}" apt-get update -qq
  "${as_root[@]}" apt-get install -y -qq --no-install-recommends "${missing[@]}" </dev/null
fi

bash build/publish.sh
(cd artifacts && sha256sum --quiet -c SHA256SUMS)
echo "SHA256SUMS: every download matches its checksum"

work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

# The same commit, built again from a clone at another path, must give the same archives byte for byte.
if [ -n "$(git status --porcelain --untracked-files=no)" ]; then
  if [ -n "${CI:-}" ]; then echo "ci-publish.sh: the tree has changes that are not committed; a clone could not build the same downloads" >&2; exit 1; fi
  echo "Not checked here: the downloads built from another path (the tree has uncommitted changes; commit them first)"
else
  again="$work/rebuilt/snakes-and-ladders"
  git -c advice.detachedHead=false clone -q --no-hardlinks --no-checkout . "$again"
  git -C "$again" -c advice.detachedHead=false checkout -q --detach "$(git rev-parse HEAD)"
  (cd "$again" && bash build/publish.sh >/dev/null)
  if ! cmp -s artifacts/SHA256SUMS "$again/artifacts/SHA256SUMS"; then
    echo "ci-publish.sh: the same commit built from another path gives other downloads:" >&2
    diff artifacts/SHA256SUMS "$again/artifacts/SHA256SUMS" >&2 || true
    exit 1
  fi
  while read -r _ archive; do
    cmp "artifacts/$archive" "$again/artifacts/$archive" || exit 1
  done <artifacts/SHA256SUMS
  echo "The same commit built from another path gives the same $(wc -l <artifacts/SHA256SUMS) downloads, byte for byte"
fi

desktop-file-validate build/linux/snakes-and-ladders.desktop
echo "desktop-file-validate: build/linux/snakes-and-ladders.desktop is valid"
appstreamcli validate --no-net build/linux/org.snakesandladders.game.metainfo.xml

version=$(dotnet msbuild src/SnakesAndLadders/SnakesAndLadders.csproj -getProperty:Version)
tar -xzf "artifacts/snakes-and-ladders-$version-linux-x64.tar.gz" -C "$work"
program="$work/snakes-and-ladders-$version-linux-x64/snakes-and-ladders"
mkdir -p "$work/home" "$work/empty" artifacts/ci

# The SDK's traces: every DOTNET_ and MSBuild variable goes, and the PATH holds only an empty folder.
player_env=(env)
while IFS= read -r name; do player_env+=(-u "$name"); done < <(compgen -e | grep -E -i '^(DOTNET_|MSBUILD)' || true)
player_env+=(HOME="$work/home" PATH="$work/empty")
run_args=(--seed 1 --fixed-step 0.0166667 --frames 90 --window 600x1000 --log "$work/log.txt")

shot=artifacts/ci/published-linux-x64.png
xvfb-run -a -s "-screen 0 1600x1200x24" "${player_env[@]}" "$program" "${run_args[@]}" --screenshot "$shot"
[ -s "$shot" ] || { echo "ci-publish.sh: the published program saved no screenshot" >&2; exit 1; }
grep -q -F "snakes-and-ladders $version: seed 1, settings " "$work/log.txt" \
  || { echo "ci-publish.sh: the log has no start line naming version $version" >&2; exit 1; }
echo "The published linux-x64 program ran without the SDK: 90 frames, screenshot $shot"

if unshare -m true 2>/dev/null; then
  bare="$work/without-fonts.png"
  hide_fonts='for folder in /usr/share/fonts /usr/local/share/fonts; do if [ -d "$folder" ]; then mount -t tmpfs none "$folder"; fi; done; exec "$@"'
  xvfb-run -a -s "-screen 0 1600x1200x24" unshare -m sh -c "$hide_fonts" sh "${player_env[@]}" "$program" "${run_args[@]}" --screenshot "$bare"
  cmp -s "$shot" "$bare" || { echo "ci-publish.sh: without the machine's fonts the published program draws another picture" >&2; exit 1; }
  echo "Without the machine's fonts the published program draws the same picture"
else
  echo "Not checked here: the published program without the machine's fonts (this user cannot make a private mount)"
fi
