using System.Collections;
using System.Text;
using Tulvo.ContentTool.Hindi;
using Tulvo.ContentTool.Sources;

namespace Tulvo.ContentTool.Tests;

public sealed class HindiRoundTripTests
{
    /// <summary>
    /// Every Hindi text of the sources comes back unchanged from its legacy form, so what the game
    /// draws is what the author wrote.
    /// </summary>
    [Fact]
    public void Every_Hindi_source_text_survives_the_legacy_layout()
    {
        var errors = new SourceErrors();
        var sources = SourceLoader.Load(Repository.Sources, errors)!;
        Assert.False(errors.Any, string.Join("\n", errors.Messages));

        var texts = new List<string>();
        foreach (var level in sources.Levels) Collect(level, texts);
        texts.AddRange(sources.Interface.Where(e => e.Text is not null).Select(e => e.Text!.Hi!));
        texts.AddRange(sources.Cards.Cards.Select(c => c.Name.Hi!));

        Assert.NotEmpty(texts);
        var changed = texts
            .Select(text => (Text: text.Normalize(NormalizationForm.FormC), Back: HindiText.ToUnicode(HindiText.ToLegacy(text)).Normalize(NormalizationForm.FormC)))
            .Where(pair => pair.Text != pair.Back)
            .Select(pair => $"{pair.Text}\n  → {pair.Back}")
            .ToList();
        Assert.True(changed.Count == 0, string.Join("\n", changed));
    }

    private static void Collect(object? node, List<string> texts)
    {
        switch (node)
        {
            case null or string:
                return;
            case TextPair pair:
                if (pair.Hi is { } hi) texts.Add(hi);
                return;
            case IEnumerable items:
                foreach (var item in items) Collect(item, texts);
                return;
        }
        if (node.GetType().Namespace != typeof(LevelSource).Namespace) return;
        foreach (var property in node.GetType().GetProperties())
            Collect(property.GetValue(node), texts);
    }
}
