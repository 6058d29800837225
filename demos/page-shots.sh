#!/usr/bin/env bash
# Screenshots of every page at 1280x720 and 1920x1080, for looking the screens over side by side.
# Needs a display (DISPLAY=:5 under Xvfb works); writes OUT/<scene>-<page>-<size>.png.
set -euo pipefail
cd "$(dirname "$0")/.."
out="${1:-page-shots}"
mkdir -p "$out"
dotnet build src/Orvanta.Desktop -v q -nologo >/dev/null

# The menu's settings page applies the stored resolution full screen as it opens, so it is left out here.
menu_pages="loginPage regisPage assessGate assessLow assessHigh charaSelect rankMenu rankDetail friendMenu roomBrowser"
play_pages="controllerMenu inventoryMenu craftingMenu craftingInfo playerDetail questPanel questLog mapMenu portalQuestion dialogPage
  playerInvitation otherInventPage cooldownRespawn exitScene looserScene exitConnection warningCcu runoutQuest returnScene
  socialMenu rankMenu friendMenu settingMenu roomBrowser portalTrans"

shot() { # scene page size
  local data; data="$(mktemp -d)"
  ALSOFT_DRIVERS=null dotnet run --no-build --project src/Orvanta.Desktop -- --offline --scene "$1" ${2:+--page "$2"} \
    --window "$3" --frames 30 --data-dir "$data" --screenshot "$out/$1-${2:-start}-$3.png" >/dev/null 2>&1 || echo "failed: $1 $2 $3"
  rm -rf "$data"
}

for size in ${SIZES:-1280x720 1920x1080}; do
  for page in $menu_pages; do shot menu "$page" "$size"; done
  for page in $play_pages; do shot arena "$page" "$size"; done
  shot lobby "" "$size"
  shot tutorial "" "$size"
done
echo "screenshots in $out"
