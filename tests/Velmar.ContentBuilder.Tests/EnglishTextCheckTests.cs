/*
 * The check for English text is run over three small files in memory, and must give one fault per
 * offending line, in file order, with the path under content and a line number that counts from 1.
 */
using System.Text;

namespace Velmar.ContentBuilder.Tests;

public class EnglishTextCheckTests
{
    [Fact]
    public void Each_line_with_a_letter_of_another_script_is_reported_where_it_stands()
    {
        // Signs such as ★ and Latin letters such as é pass, while the full-width 。 and ＋ are
        // reported just as Japanese letters are.
        SourceFile[] files =
        [
            File("texts/CommonText/dialogs.csv", "key,value\nOk,Ready ★ × 1,200 — “go”\nLack,アイテム不足です\n"),
            File("scripts/story/one.script", "[name text=Ilse]\nIt's over。\n"),
            File("pages/news/1.html", "<p>Café naïve</p>\n<p>＋50 stones</p>"),
        ];

        Assert.Equal(
            [
                "content/texts/CommonText/dialogs.csv:3",
                "content/scripts/story/one.script:2",
                "content/pages/news/1.html:2",
            ],
            EnglishTextCheck.Scan(files).Select(fault => fault.Where)
        );
    }

    static SourceFile File(string path, string text) => new(path, Encoding.UTF8.GetBytes(text));
}
