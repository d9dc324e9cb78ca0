#!/usr/bin/env python3
"""Writes the damaged save databases of tests/Bouncefall.Tests/Fixtures/Fuzz/saves and their outcomes.

    python3 tools/FuzzCorpus/make_saves.py

Every database holds the same sound progress (gems, a cleared level, a consent flag) and one fault, so the corpus
test can tell what was carried over from what was lost. Outcomes:
    sound       the store opens as it is
    fresh       nothing to read: a new player, nothing kept aside
    kept-aside  the file is renamed beside the new store and a fresh store starts
    salvaged    the file is copied beside the store whole and its sound rows carried into a fresh table
    read-only   the test makes the file read-only: it is read, never written, and the player is told
    repaired    the store is sound but groups in it are not: values are repaired or a group is kept aside
"""
import json
import os
import sqlite3
from pathlib import Path

OUT = Path(__file__).resolve().parents[2] / "tests" / "Bouncefall.Tests" / "Fixtures" / "Fuzz" / "saves"
OURS = ("entries (key TEXT PRIMARY KEY NOT NULL, kind TEXT NOT NULL CHECK (kind IN ('text', 'int')), "
        "value NOT NULL)")
SOUND = [
    ("userData", "text", '{"gem":340,"clearLevel":12}'),
    ("level", "text", '[{"level":1,"star":3,"state":2,"enableAdsSplash":false}]'),
    ("TermKR", "int", 1),
]


def database(name, table=OURS, rows=(), extra_sql=(), sound=True):
    path = OUT / name
    path.unlink(missing_ok=True)
    db = sqlite3.connect(path)
    db.execute("PRAGMA page_size = 1024")
    if table:
        db.execute("CREATE TABLE " + table)
    if sound:
        db.executemany("INSERT INTO entries (key, kind, value) VALUES (?, ?, ?)", SOUND)
    if rows:
        db.executemany("INSERT INTO entries (key, kind, value) VALUES (?, ?, ?)", rows)
    for sql in extra_sql:
        db.execute(sql)
    db.commit()
    db.execute("VACUUM")
    db.close()
    return path


def main():
    OUT.mkdir(parents=True, exist_ok=True)
    outcomes = {}

    def add(name, outcome):
        outcomes[name] = outcome

    database("sound.db"); add("sound.db", "sound")
    database("read-only.db"); add("read-only.db", "read-only")
    (OUT / "empty-file.db").write_bytes(b""); add("empty-file.db", "fresh")
    (OUT / "text-file.db").write_bytes(b"player notes, not a database\n"); add("text-file.db", "kept-aside")

    whole = database("page-overwritten.db").read_bytes()
    damaged = bytearray(whole)
    damaged[1024:2048] = b"\xa5" * 1024
    (OUT / "page-overwritten.db").write_bytes(bytes(damaged)); add("page-overwritten.db", "kept-aside")
    (OUT / "truncated.db").write_bytes(whole[:1500]); add("truncated.db", "kept-aside")
    header = bytearray(whole)
    header[28:32] = (999).to_bytes(4, "big")  # a page count past the file
    header[16:18] = (3).to_bytes(2, "big")    # a page size that is no power of two
    (OUT / "bad-header.db").write_bytes(bytes(header)); add("bad-header.db", "kept-aside")

    database("foreign-tables.db", table="notes (id INTEGER, payload BLOB)", sound=False,
             extra_sql=["INSERT INTO notes VALUES (1, x'00')"]); add("foreign-tables.db", "kept-aside")
    database("entries-without-kind.db", table="entries (key TEXT, value)", sound=False,
             extra_sql=["INSERT INTO entries VALUES ('userData', '{}')"]); add("entries-without-kind.db", "kept-aside")
    database("entries-is-a-view.db", table=None, sound=False,
             extra_sql=["CREATE VIEW entries AS SELECT 'userData' AS key, 'text' AS kind, '{}' AS value"])
    add("entries-is-a-view.db", "kept-aside")

    loose = "entries (key, kind, value)"
    database("no-primary-key.db", table=loose); add("no-primary-key.db", "salvaged")
    database("null-key.db", table=loose, rows=[(None, "text", "{}")]); add("null-key.db", "salvaged")
    database("null-value.db", table=loose, rows=[("ball", "text", None)]); add("null-value.db", "salvaged")
    database("null-kind.db", table=loose, rows=[("ball", None, "[]")]); add("null-kind.db", "salvaged")
    database("duplicate-key.db", table=loose, rows=[("TermKR", "int", 1)]); add("duplicate-key.db", "salvaged")
    database("integer-key.db", table=loose, rows=[(7, "int", 1)]); add("integer-key.db", "salvaged")
    database("extra-column.db", table="entries (key TEXT PRIMARY KEY, kind TEXT, value, note TEXT)")
    add("extra-column.db", "salvaged")
    database("int-holding-text.db", rows=[("IsLogin", "int", "yes")]); add("int-holding-text.db", "salvaged")
    database("int-past-32-bits.db", rows=[("IsLogin", "int", 2 ** 40)]); add("int-past-32-bits.db", "salvaged")
    database("text-holding-blob.db", rows=[("ball", "text", b"\x00\xff")]); add("text-holding-blob.db", "salvaged")
    database("text-holding-number.db", rows=[("ball", "text", 5)]); add("text-holding-number.db", "salvaged")
    database("write-trigger.db", extra_sql=[
        "CREATE TRIGGER refuse BEFORE INSERT ON entries BEGIN SELECT RAISE(ABORT, 'refused'); END"])
    add("write-trigger.db", "salvaged")
    database("update-trigger.db", extra_sql=[
        "CREATE TRIGGER refuse BEFORE UPDATE ON entries BEGIN SELECT RAISE(ABORT, 'refused'); END"])
    add("update-trigger.db", "salvaged")

    database("bad-groups.db", rows=[
        ("ball", "text", "[null]"),
        ("item", "text", '[{"index":0,"count":2147483640}]'),
        ("setting", "text", '{"language":999}'),
        ("localUserData", "text", '{"lastLoginDate":"9999-01-01T00:00:00"}'),
        ("pass", "text", "[{\"index\":"),
    ]); add("bad-groups.db", "repaired")

    for name in list(outcomes):
        for suffix in ("-wal", "-shm", "-journal"):
            (OUT / (name + suffix)).unlink(missing_ok=True)
    (OUT / "outcomes.json").write_text(json.dumps(dict(sorted(outcomes.items())), indent=2) + "\n", encoding="utf-8")
    total = sum(os.path.getsize(OUT / n) for n in outcomes)
    print(f"{len(outcomes)} databases, {total} bytes, in {OUT}")


if __name__ == "__main__":
    main()
