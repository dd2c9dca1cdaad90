namespace Tulvo.ContentTool.Commands;

internal static class HelpText
{
    public const string Usage = """
        tulvo-content: build and check the content workbooks of Tulvo.

        Usage:
          tulvo-content build [--source DIR] [--out DIR]
              Build DIR/Tulvo.xlsx (English), DIR/TulvoHindi.xlsx (Hindi) and DIR/pictures/cards.tsv
              from the sources (defaults: --source content/source, --out content). A workbook whose
              content is unchanged is not rewritten. Errors in the sources, a Hindi variant the
              term list (terms.yaml) refuses among them, stop the build; levels
              not written yet are listed but do not.
          tulvo-content validate FILE... [--pictures DIR] [--terms FILE]
              Check workbooks (built or edited by hand) for every content error, each with its
              document, worksheet and cell. Give both documents to check them against each other.
              Card pictures are looked up in DIR/cards.tsv (default: the folder "pictures" beside
              the first FILE); the Hindi is checked against the term list FILE (default:
              source/terms.yaml beside the first FILE). One-word feedback is a warning. Exit
              status 1 when any error is found.
          tulvo-content import ENGLISH.xlsx HINDI.xlsx [--source DIR] [--pictures DIR]
              Bring workbooks edited in a spreadsheet back into the sources (default --source
              content/source): checked as validate checks them, then every changed text or number
              is written into the source field it was built from, and a level whose cards, decks
              or right flags changed is written again from its row. Nothing is written on an error.
          tulvo-content summary FILE... [--pictures DIR]
              One line per level: title, patient, diagnosis, counts of steps, tests and decks, and
              whether the level is complete in each document.
          tulvo-content hindi to-legacy
          tulvo-content hindi to-unicode
              Convert Hindi text on standard input between Unicode and the legacy font layout of
              the Hindi workbook, and write it to standard output.
          tulvo-content --help
        """;
}
