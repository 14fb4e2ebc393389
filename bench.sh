#!/usr/bin/env bash
# Measures the Release build in the real window at 1280x720 on a virtual screen, against the floor of a bare window of
# the same framework: prints one "name value" line a figure, the ratios first and then what they were made of.
set -euo pipefail
cd "$(dirname "$0")"
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

if ! command -v Xvfb >/dev/null; then
  echo "The benchmark draws on a virtual screen: install xvfb and the other packages that ./test.sh installs." >&2
  exit 1
fi
dotnet build benchmarks/Tumbolino.Bench -c Release -v quiet >/dev/null
bench=artifacts/bin/Tumbolino.Bench/release/Tumbolino.Bench
work=$(mktemp -d)
trap 'kill "${xvfb:-}" 2>/dev/null || true; rm -rf "$work"' EXIT

# A virtual screen of its own, so that nothing else draws or takes the focus while it measures.
display=:$((90 + RANDOM % 9))
Xvfb "$display" -screen 0 1280x720x24 -nolisten tcp >/dev/null 2>&1 &
xvfb=$!
sleep 1
export DISPLAY=$display
export ALSOFT_DRIVERS=null

# The ride is at night: a time zone in which it is just past midnight now.
hour=$((10#$(date -u +%H)))
ahead=$(((24 - hour) % 24))
((ahead > 14)) && ahead=$((ahead - 24))
if ((ahead > 0)); then zone="Etc/GMT-$ahead"; elif ((ahead < 0)); then zone="Etc/GMT+$((-ahead))"; else zone=Etc/GMT; fi

prefix() { sed "s/^/$1/"; }

"$bench" floor-empty | prefix empty_ >>"$work/figures"
"$bench" floor-layers | prefix layers_ >>"$work/figures"
TZ=$zone "$bench" ride artifacts/content "$work/data" --size 1280x720 >>"$work/figures"

awk '
  { value[$1] = $2 }
  END {
    printf "start_ratio %.3f\n", (value["menu_first_frame_ms"] - value["first_fade_ms"]) / value["empty_first_frame_ms"]
    printf "frame_ratio %.3f\n", value["ride_frame_median_ms"] / value["layers_frame_median_ms"]
    printf "frame_p99_ratio %.3f\n", value["ride_frame_p99_ms"] / value["layers_frame_median_ms"]
    printf "logic_ratio %.3f\n", value["ride_logic_median_ms"] / value["layers_frame_median_ms"]
    printf "alloc_bytes %.0f\n", value["ride_alloc_bytes"]
    printf "memory_ratio %.3f\n", value["ride_peak_rss_kib"] / value["empty_peak_rss_kib"]
    printf "length_ratio %.3f\n", value["track1000_logic_ms"] / value["track100_logic_ms"]
    printf "build_ratio %.3f\n", value["track1000_build_ms"] / value["track100_build_ms"]
  }' "$work/figures"
cat "$work/figures"
