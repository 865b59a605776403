#!/usr/bin/env python3
"""Resident memory of one process split by what holds it, read from /proc/PID/smaps, in MB on one line:
whole, managed heap, main C heap, other threads' C heap, other anonymous, runtime code, CoreLib, other files.

Anonymous mappings carry no name, so they are told apart by their shape:
- the managed heap is the collector's one reservation (far larger than anything else, many GB), split into committed
  and reserved mappings laid end to end: its regions are 4 MB-aligned, so each committed mapping in it starts on a
  4 MB boundary and each reserved one ends on one (a thread's stack before it does neither);
- the other threads' C heaps are glibc's arenas, 64 MB-aligned blocks of their own (the software rasteriser's threads
  allocate their frame's working memory there);
- the rest are the driver's large blocks (frame buffers, mapped on their own), thread stacks and the runtime's own.
"""
import re
import sys

GC_RESERVE_MIN = 8 << 30
GC_ALIGN = 4 << 20
ARENA = 64 << 20


def mappings(pid):
    rows = []
    with open(f"/proc/{pid}/smaps") as smaps:
        for line in smaps:
            head = re.match(r"^([0-9a-f]+)-([0-9a-f]+) (\S+) \S+ \S+ \S+\s*(.*)$", line)
            if head:
                rows.append([int(head[1], 16), int(head[2], 16), head[4].strip(), 0, head[3]])
            elif line.startswith("Rss:"):
                rows[-1][3] = int(line.split()[1])
    return rows


def in_regions(row):
    start, end, _, _, perms = row
    return start % GC_ALIGN == 0 if perms != "---p" else end % GC_ALIGN == 0


def parts(rows):
    kb = dict.fromkeys(["whole", "managed", "heap", "arenas", "anon", "code", "corelib", "files"], 0)
    managed = set()
    for i, (start, end, name, _, _) in enumerate(rows):
        if name or end - start < GC_RESERVE_MIN:
            continue
        j = i
        while j > 0 and not rows[j - 1][2] and rows[j - 1][1] == rows[j][0] and in_regions(rows[j - 1]):
            j -= 1
        managed.update(range(j, i + 1))
    arena_starts = {start for start, _, name, _, _ in rows if not name and start % ARENA == 0}
    for i, (start, end, name, rss, _) in enumerate(rows):
        kb["whole"] += rss
        if name == "[heap]":
            part = "heap"
        elif name:
            part = "code" if "doublemapper" in name else "corelib" if "CoreLib" in name else "files"
        elif i in managed:
            part = "managed"
        elif start - start % ARENA in arena_starts and end <= start - start % ARENA + ARENA:
            part = "arenas"
        else:
            part = "anon"
        kb[part] += rss
    return kb


if __name__ == "__main__":
    found = parts(mappings(sys.argv[1]))
    print(" ".join(f"{found[k] / 1024:.1f}" for k in found))
