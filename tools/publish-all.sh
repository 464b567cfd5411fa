#!/usr/bin/env bash
# Makes the self-contained builds of the game for every desktop platform, each as a folder and an archive in
# artifacts/, and SHA256SUMS beside them. A platform that cannot be built here is named at the end, with the reason,
# and the script then exits 1; the others are still made.
set -uo pipefail
cd "$(dirname "$0")/.."

rids=(linux-x64 win-x64 osx-arm64 osx-x64)
[ $# -gt 0 ] && rids=("$@")
version=$(sed -n 's:.*<Version>\(.*\)</Version>.*:\1:p' Directory.Build.props | head -n1)
out=artifacts
mkdir -p "$out"
made=() failed=()

for rid in "${rids[@]}"; do
  name="Quillmere-$version-$rid"
  echo "== $name"
  rm -rf "${out:?}/$name" "$out/$name.tar.gz" "$out/$name.zip"
  log="$out/$name.log"
  if ! dotnet publish src/Quillmere.Desktop -c Release -r "$rid" >"$log" 2>&1; then
    reason=$(grep -m1 -E "error [A-Z]+[0-9]+" "$log" | sed 's/^ *//' | cut -c1-200)
    failed+=("$rid: ${reason:-dotnet publish failed, see $log}")
    continue
  fi
  # The debugging symbols and the library's documentation are of no use to a player.
  find "$out/$name" \( -name '*.pdb' -o -name 'Quillmere.xml' \) -delete
  # Windows players unpack zip files; the others keep the executable bits in a tar archive.
  if [[ $rid == win-* ]]; then
    (cd "$out" && zip -qr "$name.zip" "$name") && made+=("$name.zip")
  else
    tar -C "$out" -czf "$out/$name.tar.gz" "$name" && made+=("$name.tar.gz")
  fi
  rm -f "$log"
done

if [ ${#made[@]} -gt 0 ]; then
  (cd "$out" && sha256sum "${made[@]}" > SHA256SUMS)
  echo "Made in $out/: ${made[*]} and SHA256SUMS"
fi
if [ ${#failed[@]} -gt 0 ]; then
  echo "NOT BUILT:"
  printf '  %s\n' "${failed[@]}"
  exit 1
fi
