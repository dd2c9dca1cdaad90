using Tulvo.ContentTool.Workbooks;
using YamlDotNet.RepresentationModel;

namespace Tulvo.ContentTool.Tests;

public sealed class BuildTests
{
    [Fact]
    public void The_committed_workbooks_are_up_to_date_with_their_sources()
    {
        using var copies = new BuiltCopies();

        Assert.Equal(WorkbookReader.Read(Repository.EnglishWorkbook).ContentFingerprint(), WorkbookReader.Read(copies.English).ContentFingerprint());
        Assert.Equal(WorkbookReader.Read(Repository.HindiWorkbook).ContentFingerprint(), WorkbookReader.Read(copies.Hindi).ContentFingerprint());
        Assert.Equal(File.ReadAllText(Path.Combine(Repository.Content, "pictures", "cards.tsv")), File.ReadAllText(Path.Combine(copies.Folder, "pictures", "cards.tsv")));
    }

    [Fact]
    public void The_committed_workbooks_pass_validation()
    {
        var run = ToolRun.Of("validate", Repository.EnglishWorkbook, Repository.HindiWorkbook);

        Assert.True(run.ExitCode == 0, run.Output);
    }

    [Fact]
    public void The_same_sources_give_the_same_bytes()
    {
        using var first = new BuiltCopies();
        using var second = new BuiltCopies();

        Assert.Equal(File.ReadAllBytes(first.English), File.ReadAllBytes(second.English));
        Assert.Equal(File.ReadAllBytes(first.Hindi), File.ReadAllBytes(second.Hindi));
    }

    [Fact]
    public void An_unchanged_build_leaves_the_files_alone()
    {
        using var copies = new BuiltCopies();
        var written = File.GetLastWriteTimeUtc(copies.English);
        File.SetLastWriteTimeUtc(copies.English, written.AddDays(-1));

        var run = ToolRun.Of("build", "--source", Repository.Sources, "--out", copies.Folder);

        Assert.Contains($"{copies.English}: unchanged", run.Lines);
        Assert.Equal(written.AddDays(-1), File.GetLastWriteTimeUtc(copies.English));
    }

    [Fact]
    public void Build_writes_with_levels_missing_and_validate_names_them()
    {
        using var sources = SourceCopy.Make();
        using var output = new TempFolder();
        File.Delete(Path.Combine(sources.Path, "levels", "level-03.yaml"));

        var build = ToolRun.Of("build", "--source", sources.Path, "--out", output.Path);
        var validate = ToolRun.Of("validate", output.File("Tulvo.xlsx"));

        Assert.Equal(0, build.ExitCode);
        Assert.Contains("Tulvo / Level data #1229126165 / A5: level 3 is missing: row 5 is empty", validate.Lines);
        Assert.DoesNotContain(validate.Lines, l => l.Contains("level 4 is missing", StringComparison.Ordinal));
    }

    public static TheoryData<string, string, string, string, string> SourceMistakes => new()
    {
        { "an unknown card", "levels/level-01.yaml", "card: check-cervix", "card: no-such-card", "levels/level-01.yaml: investigation.steps[3].tests[1].card: no card \"no-such-card\"" },
        { "Latin letters in Hindi", "levels/level-01.yaml", "बीपी 118/76", "BP 118/76", "levels/level-01.yaml: investigation.steps[1].tests[2].report: the Hindi text holds \"B\" \"P\"" },
        { "a time limit of 0", "levels/level-01.yaml", "time_limit: 99", "time_limit: 0", "levels/level-01.yaml: time_limit:" },
        { "a time limit too large to count down", "levels/level-01.yaml", "time_limit: 99", "time_limit: 2147483647", "levels/level-01.yaml: time_limit:" },
        { "a newborn without the Hindi prefix", "levels/level-02.yaml", "बी . ओ कविता", "कविता का बच्चा", "levels/level-02.yaml: patient.name.hi: a newborn's name begins with \"बी . ओ\"" },
        { "a Hindi start caption not beginning with श", "interface.yaml", "शुरू करें", "आरंभ करें", "interface.yaml: B3: the Hindi start caption must begin with श" },
        { "an interface cell the game does not read", "interface.yaml", "A1: {", "ZZ9: {", "interface.yaml: ZZ9: the game reads no such interface cell" },
        { "points that are not whole", "interface.yaml", "U1: 10", "U1: 10.5", "interface.yaml: U1: the points are a whole number" },
        { "a number in a text cell", "interface.yaml", "A1: {en: \"Play\", hi: \"खेलें\"}", "A1: 7", "interface.yaml: A1: this cell holds a text {en: ..., hi: ...}, not a number" },
        { "a card key given two names", "cards/group-1.yaml", "name: {en: \"Chest X-ray\"", "name: {en: \"Chest x-ray\"", "" },
        { "a step without a right test", "levels/level-05.yaml", "card: weigh-baby\n          right: true", "card: weigh-baby\n          right: false", "levels/level-05.yaml: investigation.steps[2].tests: at least one test must be right" },
        { "broken YAML", "levels/level-04.yaml", "level: 4", "level: [4", "levels/level-04.yaml line" },
        { "a card picture given as a file name", "cards/group-1.yaml", "picture: watch", "picture: watch.svg", "picture is the name of a file in pictures/cards" },
        { "no recovered signs", "levels/level-07.yaml", "recovered: {", "# recovered: {", "levels/level-07.yaml: recovered is needed" },
        { "a recovered pulse no patient has", "levels/level-07.yaml", "pulse: 92, temperature", "pulse: 920, temperature", "levels/level-07.yaml: recovered.pulse: 920 is not between 40 and 200" },
        { "partograph points going back in time", "levels/level-25.yaml", "cervix: [[0, 4], [4, 5]]", "cervix: [[4, 4], [0, 5]]", "levels/level-25.yaml: partograph.cervix[1]: the points go forward in time" },
        { "an empty presenting line", "levels/level-04.yaml", "presenting: {en: \"A tiny boy born at 35 weeks\"", "presenting: {en: \"\"", "levels/level-04.yaml: presenting: the English text is missing" },
        { "a cervix wider than 10 cm", "levels/level-25.yaml", "cervix: [[0, 4], [4, 5]]", "cervix: [[0, 4], [4, 12]]", "levels/level-25.yaml: partograph.cervix[1]: 12 is not between 0 and 10" },
    };

    [Theory]
    [MemberData(nameof(SourceMistakes))]
    public void A_mistake_in_the_sources_stops_the_build_with_its_place(string mistake, string file, string from, string to, string expected)
    {
        using var sources = SourceCopy.Make();
        using var output = new TempFolder();
        var path = Path.Combine(sources.Path, file);
        var text = File.ReadAllText(path);
        Assert.Contains(from, text);
        if (mistake == "a card key given two names")
        {
            File.WriteAllText(Path.Combine(sources.Path, "cards", "group-9.yaml"),
                "- key: chest-xray\n  kind: test\n  name: {en: \"Chest x-ray\", hi: \"छाती का एक्स-रे\"}\n");
            expected = "cards/group-9.yaml: card \"chest-xray\": the key is used before with another kind, name, id or picture";
        }
        else File.WriteAllText(path, text.Replace(from, to));

        var run = ToolRun.Of("build", "--source", sources.Path, "--out", output.Path);

        Assert.Equal(1, run.ExitCode);
        Assert.Contains(expected, run.Errors);
        Assert.Empty(Directory.GetFiles(output.Path));
    }

    /// <summary>A swiped deck of one card never brings it to the middle, where it is picked, so the level could never be finished.</summary>
    [Theory]
    [InlineData("investigation", "levels/level-02.yaml: the investigation deck (steps + distractors): holds 1; it must hold 2 to")]
    [InlineData("definitive", "levels/level-02.yaml: the definitive deck (steps + distractors): holds 1; it must hold 2 to")]
    public void A_deck_of_one_card_in_the_sources_stops_the_build(string deck, string expected)
    {
        using var sources = SourceCopy.Make();
        using var output = new TempFolder();
        var path = Path.Combine(sources.Path, "levels", "level-02.yaml");
        var yaml = new YamlStream();
        yaml.Load(new StringReader(File.ReadAllText(path)));
        var block = (YamlMappingNode)((YamlMappingNode)yaml.Documents[0].RootNode)[deck];
        var steps = ((YamlSequenceNode)block["steps"]).Children;
        while (steps.Count > 1) steps.RemoveAt(steps.Count - 1);
        block.Children.Remove(new YamlScalarNode("distractors"));
        using (var writer = new StreamWriter(path)) yaml.Save(writer, assignAnchors: false);

        var run = ToolRun.Of("build", "--source", sources.Path, "--out", output.Path);

        Assert.Equal(1, run.ExitCode);
        Assert.Contains(expected, run.Errors);
        Assert.Empty(Directory.GetFiles(output.Path));
    }

    [Theory]
    [InlineData(263, 0)]
    [InlineData(264, 1)]
    public void A_catalogue_larger_than_the_card_worksheet_stops_the_build_in_plain_words(int cards, int exitCode)
    {
        using var sources = SourceCopy.Make();
        using var output = new TempFolder();
        var shipped = ToolRun.Of("build", "--source", sources.Path, "--out", output.Path);
        var have = File.ReadAllLines(Path.Combine(output.Path, "pictures", "cards.tsv")).Length - 1;
        Assert.Equal(0, shipped.ExitCode);
        var extra = Enumerable.Range(0, cards - have).Select(i =>
            $"- key: extra-{i}\n  kind: examination\n  name: {{en: \"Extra {i}\", hi: \"जाँच {i}\"}}\n");
        File.WriteAllText(Path.Combine(sources.Path, "cards", "group-9.yaml"), string.Concat(extra));

        var run = ToolRun.Of("build", "--source", sources.Path, "--out", output.Path);

        Assert.Equal(exitCode, run.ExitCode);
        if (exitCode != 0)
            Assert.Contains($"cards: the catalogue holds {cards} cards, but the card worksheet has room for 263; reuse or merge cards", run.Errors);
    }

    [Fact]
    public void Catalogue_ids_run_densely_around_a_fixed_id()
    {
        using var sources = SourceCopy.Make();
        using var output = new TempFolder();
        File.WriteAllText(Path.Combine(sources.Path, "cards", "group-9.yaml"),
            "- key: fixed-card\n  kind: examination\n  name: {en: \"Fixed card\", hi: \"पक्का कार्ड\"}\n  id: 3\n");

        Assert.Equal(0, ToolRun.Of("build", "--source", sources.Path, "--out", output.Path).ExitCode);

        var list = File.ReadAllLines(Path.Combine(output.Path, "pictures", "cards.tsv")).Skip(1).Select(l => l.Split('\t')).ToList();
        Assert.Equal(Enumerable.Range(0, list.Count).Select(i => i.ToString(System.Globalization.CultureInfo.InvariantCulture)), list.Select(f => f[0]));
        Assert.Equal("fixed-card", list[3][1]);
        Assert.Equal("partograph", list[113][1]);
        Assert.Equal("history-and-vitals", list[0][1]);
        Assert.Equal("abdominal-exam", list[4][1]);
    }
}
