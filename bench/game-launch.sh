# Sourced by the whole-process scripts: sets $launch to the command that starts the game under test (GAME=path: a
# RunwayRush.dll run with dotnet, or a published program; else the Release build, built first) and $scratch to a
# temporary folder removed at exit.
game=${GAME:-${GAME_DLL:-}}
if [ -z "$game" ]; then
  dotnet build -c Release "$root/src/Game.Desktop" >/dev/null
  game="$root/src/Game.Desktop/bin/Release/net10.0/RunwayRush.dll"
fi
case "$game" in
  *.dll) launch=(dotnet "$game") ;;
  *) launch=("$game") ;;
esac
scratch=$(mktemp -d)
trap 'rm -rf "$scratch"' EXIT
