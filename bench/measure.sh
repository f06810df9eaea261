#!/bin/sh
# Measures the figures of docs/performance.md under a virtual screen, the game beside the yardstick (the bare
# Raylib-cs loop of ../shared/yardstick, run with --no-msaa as the game runs MSAA off on a software renderer),
# interleaved: for each round and each scene, the game on that scene (bench/scripts) and then the loop, once at
# 60 fps (idle CPU, memory, start-up, bytes per frame) and once uncapped (CPU per frame). Prints every figure as the
# median and range of the game's runs, of the loop's and of the ratios of each pair.
# usage: bench/measure.sh [ROUNDS] [extra game options]
# SCENES="title map" measures only those (of title, map, level, cascade), YARDSTICK=DIR names the loop's sources, GAME_DLL=FILE a game already built (to measure another build beside it),
# MEASURE_OUT=DIR keeps every run's output there.
set -e
cd "$(dirname "$0")/.."
rounds=${1:-3}
[ $# -gt 0 ] && shift
yardstick=${YARDSTICK:-../shared/yardstick}
[ -d "$yardstick" ] || yardstick="$(dirname "$(git rev-parse --path-format=absolute --git-common-dir)")/../shared/yardstick"
out=${MEASURE_OUT:-$(mktemp -d)}
mkdir -p "$out"
game=${GAME_DLL:-src/Brightmatch.Desktop/bin/Release/net10.0/Brightmatch.Desktop.dll}
[ -n "$GAME_DLL" ] || dotnet build -c Release src/Brightmatch.Desktop >/dev/null
loop=$(mktemp -d)
cp "$yardstick"/*.cs "$yardstick"/*.csproj "$loop"
dotnet build -c Release "$loop" >/dev/null
bare="$loop/bin/Release/net10.0/Bare.dll"
# builds before the kept pictures of what stands still know no such option
still=
dotnet "$game" --help 2>/dev/null | grep -q -- --still-frames && still="--still-frames off"

# run NAME COMMAND...: the command on a virtual screen, its output in $out/NAME.out; adds the median resident set
# of its last 8 seconds ("steady working set"), sampled once a second
run() {
  name=$1
  shift
  rm -f "$out/$name.pid"
  xvfb-run -a -s "-screen 0 1280x1024x24" sh -c 'echo $$ > "$0.pid"; exec "$@"' "$out/$name" "$@" >"$out/$name.out" 2>"$out/$name.err" &
  job=$!
  : >"$out/$name.rss"
  while kill -0 "$job" 2>/dev/null; do
    sleep 1
    pid=$(cat "$out/$name.pid" 2>/dev/null || true)
    [ -n "$pid" ] && awk '/^VmRSS/ { print $2 }' "/proc/$pid/status" 2>/dev/null >>"$out/$name.rss" || true
  done
  wait "$job" || echo "$name failed" >&2
  tail -n 9 "$out/$name.rss" | head -n 8 | sort -n | awk '{ v[NR] = $1 } END { if (NR) printf "steady working set: %.1f MiB\n", v[int((NR + 1) / 2)] / 1024 }' >>"$out/$name.out"
}

for i in $(seq "$rounds"); do
  for scene in ${SCENES:-title map level cascade}; do
    for mode in rest uncapped; do
      fps=60
      whole=
      # uncapped frames follow each other faster than anything on the screen moves, so that most of them would draw
      # next to nothing over the kept picture of what stands still: they are drawn whole, a frame in motion's cost
      [ "$mode" = uncapped ] && fps=0 && whole=$still
      data=$(mktemp -d)
      run "$mode-$scene-$i-game" dotnet "$game" --script "bench/scripts/$scene.txt" --data-dir "$data" --stats --msaa off --fps "$fps" $whole "$@"
      rm -rf "$data"
      run "$mode-$scene-$i-loop" dotnet "$bare" --seconds 13 --skip 3 --no-msaa --fps "$fps"
    done
  done
done

# One line per run: mode scene round who figure=value ...
for f in "$out"/*-game.out "$out"/*-loop.out; do
  base=$(basename "$f" .out)
  awk -v run="$base" -v err="$out/$base.err" '
    BEGIN { n = split(run, p, "-"); line = p[1] " " p[2] " " p[3] " " p[4] }
    /^frames:/ { frames = $2 }
    /^measured over/ { seconds = $3 }
    /^start to first frame:/ { first = $5 * 1000 }
    /^cpu ms per frame:/ { gsub(",", ""); all = $7; thread = $10 }
    /^cpu ms\/frame:/ { gsub(/[,;]/, ""); all = $4; thread = $7; fps = $9; seconds = $11 }
    /^frame ms/ { for (i = 1; i <= NF; i++) if ($i == "p50") { v = $(i + 1); gsub(",", "", v); p50 = v } }
    /^bytes allocated per frame/ { bytes = $NF }
    /^peak working set:/ { peak = $4 }
    /^steady working set:/ { steady = $4 }
    END {
      while ((getline l < err) > 0) if (l ~ /first frame shown at/) { split(l, w, " "); for (i = 1; i <= length(w); i++) if (w[i] == "at") first = w[i + 1] }
      if (fps == "" && seconds == "") seconds = 10
      if (fps == "") fps = frames / seconds
      idle = all * fps / 10
      printf "%s idle=%.2f cpu=%s thread=%s p50=%s first=%.0f peak=%s steady=%s", line, idle, all, thread, p50, first, peak, steady
      if (bytes != "") printf " bytes=%s", bytes
      printf "\n"
    }' "$f"
done >"$out/runs.txt"

# The table: for each scene and figure, the game's median [range], the loop's, and the ratio of each pair's.
awk '
  function stat(list,   n, a, i, j, t) {
    n = split(list, a, " ")
    for (i = 1; i <= n; i++) for (j = i + 1; j <= n; j++) if (a[j] + 0 < a[i] + 0) { t = a[i]; a[i] = a[j]; a[j] = t }
    if (n == 0) return "-"
    return (n % 2 ? fmt(a[(n + 1) / 2]) : fmt((a[n / 2] + a[n / 2 + 1]) / 2)) " [" fmt(a[1]) "–" fmt(a[n]) "]"
  }
  function fmt(v) { return v >= 100 ? sprintf("%.0f", v) : v >= 10 ? sprintf("%.1f", v) : sprintf("%.2f", v) }
  {
    key = $1 " " $2 " " $3
    for (i = 5; i <= NF; i++) { split($i, kv, "="); value[key, $4, kv[1]] = kv[2] }
    scenes[$2] = 1; rounds[$3] = 1
  }
  END {
    split("rest idle CPU at 60 fps, % of a core (at rest but for the cascade)|uncapped cpu CPU per frame uncapped, all threads (ms)|uncapped thread CPU per frame uncapped, frame thread (ms)|uncapped p50 frame time uncapped, p50 (ms)|rest peak peak working set (MiB)|rest steady steady working set (MiB)|rest first start to first frame (ms)|rest bytes bytes per frame, frame thread, at 60 fps|uncapped bytes bytes per frame, frame thread, uncapped", rows, "|")
    print "| scene | figure | game | loop | game ÷ loop |"
    print "|---|---|---|---|---|"
    n = split("title map level cascade", order, " ")
    for (s = 1; s <= n; s++) for (r = 1; r <= 9; r++) {
      split(rows[r], w, " "); mode = w[1]; fig = w[2]; label = rows[r]; sub(/^[^ ]+ [^ ]+ /, "", label)
      g = ""; l = ""; q = ""
      for (k in rounds) {
        key = mode " " order[s] " " k
        gv = value[key, "game", fig]; lv = value[key, "loop", fig]
        if (gv != "") g = g " " gv
        if (lv != "") l = l " " lv
        if (gv != "" && lv != "" && lv + 0 > 0) q = q " " gv / lv
      }
      if (g == "") continue
      print "| " order[s] " | " label " | " stat(g) " | " stat(l) " | " stat(q) " |"
    }
  }' "$out/runs.txt"
echo
echo "every run: $out"
