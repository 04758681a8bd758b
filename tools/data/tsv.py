"""Writes generated files under content/."""

from pathlib import Path

CONTENT = Path(__file__).resolve().parents[2] / "content"


def write_text(path, text):
    target = CONTENT / path
    target.parent.mkdir(parents=True, exist_ok=True)
    target.write_text(text, encoding="utf-8", newline="\n")


def write_lines(path, lines):
    write_text(path, "".join(f"{line}\n" for line in lines))


def write_table(path, header, rows):
    lines = ["\t".join(header)]
    for row in rows:
        cells = [str(cell).replace("\n", "\\n") for cell in row]
        if len(cells) != len(header) or any("\t" in cell for cell in cells):
            raise ValueError(f"{path}: the row {cells} does not fit the header")
        lines.append("\t".join(cells))
    write_lines(path, lines)


def write_terms(area, terms):
    """Writes Texts/<area>.tsv from (key, English, German) rows."""
    write_table(f"Texts/{area}.tsv", ("Key", "English", "German"), terms)
