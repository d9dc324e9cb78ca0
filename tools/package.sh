#!/bin/bash
# Builds a self-contained copy of the game per runtime, runnable from its folder on a machine without .NET:
#   tools/package.sh                       # linux-x64, win-x64, osx-x64 and osx-arm64
#   tools/package.sh linux-x64 win-x64     # only those
# Each lands in dist/bouncefall-<runtime>/ beside an archive of it (.tar.gz, or .zip for Windows). The Linux one
# carries a desktop entry and the icon; install-desktop-entry.sh in it puts both where the desktop finds them.
set -euo pipefail
root=$(cd "$(dirname "$0")/.." && pwd)
dist="$root/dist"
runtimes=("$@")
[ ${#runtimes[@]} -eq 0 ] && runtimes=(linux-x64 win-x64 osx-x64 osx-arm64)
icon="$root/src/Bouncefall/Resources/ui/icon.png"
mkdir -p "$dist"

for rid in "${runtimes[@]}"; do
  out="$dist/bouncefall-$rid"
  rm -rf "$out"
  echo "== $rid"
  dotnet publish "$root/src/Bouncefall.Desktop/Bouncefall.Desktop.csproj" -c Release -r "$rid" --self-contained true \
    -p:DebugType=None -p:DebugSymbols=false -o "$out" --nologo -v quiet
  case $rid in
    win-*) mv "$out/Bouncefall.Desktop.exe" "$out/Bouncefall.exe" ;;
    *) mv "$out/Bouncefall.Desktop" "$out/bouncefall"; chmod +x "$out/bouncefall" ;;
  esac
  if [[ $rid == linux-* ]]; then
    cp "$icon" "$out/bouncefall.png"
    cat > "$out/bouncefall.desktop" <<ENTRY
[Desktop Entry]
Type=Application
Name=Bouncefall
Comment=Aim, let go, and break every numbered brick
Exec=bouncefall
Icon=bouncefall
Terminal=false
Categories=Game;ArcadeGame;
StartupWMClass=Bouncefall
ENTRY
    cat > "$out/install-desktop-entry.sh" <<'INSTALL'
#!/bin/sh
# Adds Bouncefall to the desktop's menu for this user, pointing at the game in this folder.
set -e
here=$(cd "$(dirname "$0")" && pwd)
apps="${XDG_DATA_HOME:-$HOME/.local/share}/applications"
icons="${XDG_DATA_HOME:-$HOME/.local/share}/icons/hicolor/256x256/apps"
mkdir -p "$apps" "$icons"
cp "$here/bouncefall.png" "$icons/bouncefall.png"
sed "s|^Exec=.*|Exec=\"$here/bouncefall\"|" "$here/bouncefall.desktop" > "$apps/bouncefall.desktop"
echo "Bouncefall added to $apps"
INSTALL
    chmod +x "$out/install-desktop-entry.sh"
  fi
  (cd "$dist" && case $rid in
    win-*) rm -f "bouncefall-$rid.zip"; python3 -c "import shutil,sys; shutil.make_archive(sys.argv[1], 'zip', '.', sys.argv[1])" "bouncefall-$rid" ;;
    *) tar -czf "bouncefall-$rid.tar.gz" "bouncefall-$rid" ;;
  esac)
  echo "   $out"
done
