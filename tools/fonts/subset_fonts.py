#!/usr/bin/python3
"""Builds the shipped Chinese font subset from Debian's fonts-noto-cjk.

Run from anywhere:  /usr/bin/python3 tools/fonts/subset_fonts.py
Needs: apt-get install fonts-noto-cjk python3-fonttools

The subset holds printable ASCII, the GB2312 symbols, full-width forms and level-1 hanzi
(so names typed by players render), plus every non-ASCII character found in the code
(*.cs under src/) and in content/ text files. Re-run it after adding strings; the desktop
tests fail when a shipped string has a character the subset lacks.
"""
import os
import re
import subprocess
import sys
import tempfile

from fontTools.ttLib import TTCollection, TTFont

REPO = os.path.abspath(os.path.join(os.path.dirname(__file__), "..", ".."))
NOTO_DIR = "/usr/share/fonts/opentype/noto"
COPYRIGHT = "/usr/share/doc/fonts-noto-cjk/copyright"
OUT_DIR = os.path.join(REPO, "content", "fonts")
# Face 2 of the Debian collections is Simplified Chinese.
FACES = [("NotoSansCJK-Regular.ttc", "NotoSansSC-Regular.otf"),
         ("NotoSansCJK-Bold.ttc", "NotoSansSC-Bold.otf")]
TEXT_EXTENSIONS = {".json", ".txt", ".csv", ".md", ".xml", ".cs"}


def gb2312_characters():
    chars = set()
    # Rows 1-9: punctuation, symbols, full-width forms, kana, Greek, Cyrillic, box drawing.
    # Rows 16-55: level-1 hanzi (3755 characters; row 55 ends at 0xF9).
    rows = list(range(0xA1, 0xAA)) + list(range(0xB0, 0xD8))
    for hi in rows:
        for lo in range(0xA1, 0xFF):
            try:
                chars.add(bytes([hi, lo]).decode("gb2312"))
            except UnicodeDecodeError:
                pass
    return chars


def shipped_characters():
    chars = set()
    roots = [os.path.join(REPO, "src"), os.path.join(REPO, "content")]
    for root in roots:
        for folder, dirs, files in os.walk(root):
            dirs[:] = [d for d in dirs if d not in ("bin", "obj", "fonts")]
            for name in files:
                if os.path.splitext(name)[1].lower() not in TEXT_EXTENSIONS:
                    continue
                if root.endswith("src") and not name.endswith(".cs"):
                    continue
                with open(os.path.join(folder, name), encoding="utf-8", errors="ignore") as handle:
                    chars.update(c for c in handle.read() if ord(c) > 0x7E)
    return chars


def write_licence(font):
    with open(COPYRIGHT, encoding="utf-8") as handle:
        text = handle.read()
    block = text.split("License: SIL-1.1\n", 2)[-1].split("\nLicense:", 1)[0]
    body = "\n".join("" if line.strip() == "." else line[1:] for line in block.splitlines())
    notice = font["name"].getDebugName(0) or "Copyright Google / Adobe"
    with open(os.path.join(OUT_DIR, "OFL.txt"), "w", encoding="utf-8") as handle:
        handle.write(notice.strip() + "\n\n")
        handle.write("NotoSansSC-Regular.otf and NotoSansSC-Bold.otf are subsets of the Simplified\n"
                     "Chinese face of Noto Sans CJK (Debian package fonts-noto-cjk), made by\n"
                     "tools/fonts/subset_fonts.py.\n\n")
        handle.write(body.strip() + "\n")


def main():
    chars = set(chr(c) for c in range(0x20, 0x7F))
    chars |= gb2312_characters()
    chars |= shipped_characters()
    # Whitespace and control characters have no glyphs worth keeping.
    chars = {c for c in chars if not re.match(r"\s", c) or c == " "}
    os.makedirs(OUT_DIR, exist_ok=True)
    with tempfile.TemporaryDirectory() as tmp:
        text_file = os.path.join(tmp, "chars.txt")
        with open(text_file, "w", encoding="utf-8") as handle:
            handle.write("".join(sorted(chars)))
        first = None
        for collection, output in FACES:
            face_file = os.path.join(tmp, output)
            font = TTCollection(os.path.join(NOTO_DIR, collection)).fonts[2]
            font.recalcTimestamp = False
            font.save(face_file)
            first = first or TTFont(face_file)
            subprocess.run([sys.executable, "-m", "fontTools.subset", face_file,
                            "--text-file=" + text_file, "--layout-features=", "--no-hinting",
                            "--desubroutinize", "--name-IDs=*", "--notdef-outline", "--no-recalc-timestamp",
                            "--output-file=" + os.path.join(OUT_DIR, output)], check=True)
        write_licence(first)
    print("subset of %d characters written to %s" % (len(chars), OUT_DIR))


if __name__ == "__main__":
    main()
