#!/usr/bin/env python3
"""Print which top-level folders of src/Game name which other folders' types, and the cycles.

A folder "names" another when one of its files (comments and strings left out) spells a type
declared there. Member accesses (`x.Name`) are not counted, so a property that shares its type's
name does not make a false edge. Usage: tools/folder_graph.py [--files] [--root src/Game]
"""
import argparse
import os
import re
import sys
from collections import defaultdict

DECL = re.compile(r"\b(?:class|struct|interface|enum|record)\s+([A-Z]\w*)|\bdelegate\s+[\w<>\[\],? ]+?\s([A-Z]\w*)\s*[<(]")
IDENT = re.compile(r"\b[A-Z]\w*\b")
QUALIFIER = re.compile(r"(\w+)\s*\.\s*$")
ASSIGNED = re.compile(r"\s*=(?![=>])")
# A member this file declares (`void DisableIt()`, `const float GroundRay = ...`): inside its class the simple
# name is that member, not a type of the same name (unless typed by it: `Animal Animal`), except where only a
# type can stand (`Add<Photographer>()`, `new X(`, `X? x`, `X.Member`).
MEMBER = re.compile(r"^[ \t]*(?:(?:public|private|protected|internal|static|const|readonly|override|virtual|abstract|sealed|new|async)\s+)+"
                    r"(?!(?:class|struct|interface|enum|record|delegate|event)\b)([\w.<>\[\],?]+)\s+([A-Z]\w*)\s*(?:[(=;{]|=>)", re.M)
TYPE_BEFORE = re.compile(r"(?:[<,]\s*|\bnew\s+|\btypeof\(\s*|\bis\s+|\bas\s+|:\s*)$")
TYPE_AFTER = re.compile(r"\s*(?:[>?\[.]|[A-Za-z_])")
NAMESPACE = re.compile(r"^\s*namespace\s+([\w.]+)", re.M)
# Comments, verbatim/regular strings and chars, in one pass so a quote inside a comment is harmless.
NOISE = re.compile(r'//[^\n]*|/\*.*?\*/|@"(?:[^"]|"")*"|\$?"(?:\\.|[^"\\\n])*"|\'(?:\\.|[^\'\\\n])+\'', re.S)


COMPOSITION = {"scenes", "(root)"}
# The folders that hold the world's rules; player/ and game/ hold the hubs they reach through small roles.
GAMEPLAY = {"dangers", "enemies", "prey_and_family", "progression", "ad_glue", "shared"}


def folder_of(rel):
    parts = rel.split(os.sep)
    return parts[0] if len(parts) > 1 else "(root)"


def load(root):
    files = {}
    for base, dirs, names in os.walk(root):
        dirs[:] = [d for d in dirs if d not in ("bin", "obj")]
        for n in names:
            if n.endswith(".cs"):
                path = os.path.join(base, n)
                with open(path, encoding="utf-8") as f:
                    files[os.path.relpath(path, root)] = NOISE.sub(" ", f.read())
    return files


def build(root):
    files = load(root)
    owner = defaultdict(set)
    spaces = {part for text in files.values() for m in NAMESPACE.finditer(text) for part in m.group(1).split(".")}
    for rel, text in files.items():
        for m in DECL.finditer(text):
            # Only top-level types (file-scoped namespaces): a nested type is named through its outer one.
            head = text[:m.start()]
            if head.count("{") == head.count("}"):
                owner[m.group(1) or m.group(2)].add(folder_of(rel))
    edges = defaultdict(lambda: defaultdict(set))  # from -> to -> {(file, type)}
    for rel, text in files.items():
        here = folder_of(rel)
        members = {m.group(2) for m in MEMBER.finditer(text) if m.group(1).rstrip("?").split(".")[-1] != m.group(2)}
        for m in IDENT.finditer(text):
            # `x.Name` is a member unless x is a namespace (`Player.PlayerControllerBase`).
            before = QUALIFIER.search(text, max(0, m.start() - 60), m.start())
            if before and before.group(1) not in spaces:
                continue
            # `Name = ...` assigns or declares a member or a variable that shares a type's name.
            if ASSIGNED.match(text, m.end()):
                continue
            name = m.group(0)
            if name in members and not TYPE_AFTER.match(text, m.end()) and not TYPE_BEFORE.search(text, max(0, m.start() - 12), m.start()):
                continue
            for there in owner.get(name, ()):
                if there != here and here not in owner[name]:
                    edges[here][there].add((rel, name))
    return edges


def cycles(edges):
    """Strongly connected components with more than one folder (Tarjan)."""
    index, low, stack, on, out, n = {}, {}, [], set(), [], [0]
    nodes = sorted(set(edges) | {t for f in edges for t in edges[f]})

    def visit(v):
        index[v] = low[v] = n[0]
        n[0] += 1
        stack.append(v)
        on.add(v)
        for w in sorted(edges.get(v, {})):
            if w not in index:
                visit(w)
                low[v] = min(low[v], low[w])
            elif w in on:
                low[v] = min(low[v], index[w])
        if low[v] == index[v]:
            comp = []
            while True:
                w = stack.pop()
                on.discard(w)
                comp.append(w)
                if w == v:
                    break
            if len(comp) > 1:
                out.append(sorted(comp))

    for v in nodes:
        if v not in index:
            visit(v)
    return out


def main():
    ap = argparse.ArgumentParser()
    here = os.path.dirname(os.path.abspath(__file__))
    ap.add_argument("--root", default=os.path.join(here, "..", "src", "Game"))
    ap.add_argument("--files", action="store_true", help="list the files and types behind each edge")
    ap.add_argument("--type", action="append", default=[], help="only count these type names")
    args = ap.parse_args()
    edges = build(os.path.normpath(args.root))
    for f in sorted(edges):
        for t in sorted(edges[f]):
            hits = {h for h in edges[f][t] if not args.type or h[1] in args.type}
            if not hits:
                continue
            names = sorted({ty for _, ty in hits})
            nfiles = len({p for p, _ in hits})
            shown = ", ".join(names[:6]) + (", ..." if len(names) > 6 else "")
            print(f"{f:>16} -> {t:<16} {nfiles:3} files  {shown}")
            if args.files:
                for p in sorted({p for p, _ in hits}):
                    print(f"{'':20}{p}: {', '.join(sorted(ty for q, ty in hits if q == p))}")
    show_cycles("cycles", edges)
    # scenes/ builds every world and the root boots it: they may name anything, so also show what is left without them.
    rest = {f: {t: h for t, h in to.items() if t not in COMPOSITION} for f, to in edges.items() if f not in COMPOSITION}
    show_cycles("cycles without " + ", ".join(sorted(COMPOSITION)), rest)
    play = {f: {t: h for t, h in to.items() if t in GAMEPLAY} for f, to in edges.items() if f in GAMEPLAY}
    show_cycles("cycles among the gameplay folders (" + ", ".join(sorted(GAMEPLAY)) + ")", play)
    return 0


def show_cycles(title, edges):
    comps = cycles(edges)
    print()
    print(f"{title}:" if comps else f"{title}: none")
    for c in comps:
        print("  " + " <-> ".join(c))


if __name__ == "__main__":
    sys.exit(main())
