#!/usr/bin/env python3
"""report.py PREFIX.PID [--at SECONDS | --peak FROM TO] [--top N] [--depth D] [--groups N] [--managed N]

The C heap's live bytes at one snapshot of a trace: the one nearest a time on the monotonic clock, the largest within
a span, or the largest of all. First the sites that hold most, with their frames; then the same bytes grouped by the
library that asked for them and the first managed frames that led there. Managed frames are named from the runtime's
perf map (DOTNET_PerfMapEnabled=1), others as a library and an offset."""
import bisect, glob, os, re, sys

args = sys.argv[1:]
base = args[0]
top = int(args[args.index('--top') + 1]) if '--top' in args else 40
depth = int(args[args.index('--depth') + 1]) if '--depth' in args else 12
pid = base.rsplit('.', 1)[1]

# Snapshots.
snaps = []
cur = None
for line in open(base + '.live'):
    if line.startswith('@'):
        _, t, total, big, small, used = line.split()
        cur = (float(t), int(total), int(big), int(small), {})
        snaps.append(cur)
    else:
        site, live, count, bigb = map(int, line.split())
        cur[4][site] = (live, count, bigb)

if '--at' in args:
    at = float(args[args.index('--at') + 1])
    snap = min(snaps, key=lambda s: abs(s[0] - at))
elif '--peak' in args:
    a, b = float(args[args.index('--peak') + 1]), float(args[args.index('--peak') + 2])
    snap = max((s for s in snaps if a <= s[0] <= b), key=lambda s: s[1])
else:
    snap = max(snaps, key=lambda s: s[1])

# Managed names from the runtime's perf map, and images by mapping.
methods = []
for path in glob.glob(f'/tmp/perf-{pid}.map'):
    for line in open(path, errors='replace'):
        parts = line.rstrip('\n').split(' ', 2)
        if len(parts) == 3:
            methods.append((int(parts[0], 16), int(parts[1], 16), parts[2]))
methods.sort()
starts = [m[0] for m in methods]
maps = []
if os.path.exists(base + '.maps'):
    for line in open(base + '.maps'):
        f = line.split()
        lo, hi = (int(x, 16) for x in f[0].split('-'))
        maps.append((lo, hi, os.path.basename(f[5]) if len(f) > 5 else ''))


def name(frame):
    if not frame.startswith('?'):
        return frame
    addr = int(frame[1:], 16)
    i = bisect.bisect_right(starts, addr) - 1
    if i >= 0 and addr < methods[i][0] + methods[i][1]:
        n = methods[i][2]
        n = re.sub(r'\[(OptimizedTier1|Optimized|Tier0|Tier1|PreJIT|QuickJitted|Instrumented\w*)\]', '', n)
        return n.strip()
    for lo, hi, lib in maps:
        if lo <= addr < hi:
            return f'{lib or "anon"}@{addr - lo:x}'
    return frame


sites = {}
for line in open(base + '.sites'):
    f = line.split()
    sites[int(f[0])] = f[1:]

print(f'snapshot at {snap[0]:.1f}: traced live {snap[1]/1e6:.1f} MB, own blocks {snap[2]/1e6:.1f}, in arenas {snap[3]/1e6:.1f}')
rows = sorted(snap[4].items(), key=lambda kv: -kv[1][0])
shown = 0
for site, (live, count, big) in rows[:top]:
    frames = [name(f) for f in sites.get(site, [])]
    print(f'{live/1e6:7.2f} MB  {count:6d}  own {big/1e6:6.2f}  ' + ' <- '.join(frames[:depth]))
    shown += live
print(f'shown {shown/1e6:.1f} MB of {snap[1]/1e6:.1f}')

# Grouped by where the runtime's code called in: the first two managed frames, beside the library that asked.
groups = {}
for site, (live, count, big) in snap[4].items():
    frames = [name(f) for f in sites.get(site, [])]
    frames = [f for f in frames if f != '...']
    lib = '?'
    for f in frames[:6]:
        if not re.match(r'^(libstdc\+\+|libc\.so|heaptrace)', f):
            lib = re.split(r'[:+@]', f)[0]
            break
    managed = [f for f in frames if not re.match(r'^[\w.+-]+\.so[.\d]*[:+]', f) and not f.startswith('dotnet+')]
    managed = [re.sub(r'^instance |^\w+ \[[^\]]*\] |\([^)]*\)$', '', re.sub(r'\[[\w.]+\] ', '', m)) for m in managed]
    key = (lib, ' <- '.join(managed[:int(args[args.index('--managed') + 1]) if '--managed' in args else 2]))
    g = groups.setdefault(key, [0, 0, 0])
    g[0] += live; g[1] += count; g[2] += big
print()
for (lib, managed), (live, count, big) in sorted(groups.items(), key=lambda kv: -kv[1][0])[:int(args[args.index('--groups') + 1]) if '--groups' in args else 40]:
    print(f'{live/1e6:7.2f} MB {count:7d} own {big/1e6:6.2f}  {lib}  {managed}')
