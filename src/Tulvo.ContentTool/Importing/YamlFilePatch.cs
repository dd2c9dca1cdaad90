using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using YamlDotNet.RepresentationModel;

namespace Tulvo.ContentTool.Importing;

/// <summary>
/// Replaces single values of a YAML source file where they stand, so comments, order and layout
/// of everything else stay as the author wrote them.
/// </summary>
internal sealed partial class YamlFilePatch
{
    private readonly string path;
    private readonly string text;
    private readonly YamlNode? root;
    private readonly SortedDictionary<long, (long End, string Value)> replacements = [];

    private YamlFilePatch(string path)
    {
        this.path = path;
        text = File.ReadAllText(path);
        var stream = new YamlStream();
        stream.Load(new StringReader(text));
        root = stream.Documents.FirstOrDefault()?.RootNode;
    }

    public static YamlFilePatch Open(string path) => new(path);

    public YamlNode? Root => root;

    public bool Changed => replacements.Count > 0;

    [GeneratedRegex(@"^(?<key>[a-z_A-Z0-9]+)(?:\[(?<index>\d+)\])?$")]
    private static partial Regex Segment();

    /// <summary>The node at a field path as the build names it ("investigation.steps[2].tests[1].report"), or null.</summary>
    public YamlNode? Find(string fieldPath) => Find(root, fieldPath);

    public static YamlNode? Find(YamlNode? from, string fieldPath)
    {
        var node = from;
        foreach (var part in fieldPath.Split('.'))
        {
            var match = Segment().Match(part);
            if (!match.Success || node is not YamlMappingNode mapping
                || !mapping.Children.TryGetValue(new YamlScalarNode(match.Groups["key"].Value), out node)) return null;
            if (match.Groups["index"].Success)
            {
                var index = int.Parse(match.Groups["index"].Value, CultureInfo.InvariantCulture) - 1;
                if (node is not YamlSequenceNode sequence || index < 0 || index >= sequence.Children.Count) return null;
                node = sequence.Children[index];
            }
        }
        return node;
    }

    /// <summary>Writes a text in double quotes in place of the scalar; false when there is no scalar to replace.</summary>
    public bool SetText(YamlNode? node, string value) => Set(node, YamlScalars.Quoted(value));

    public bool SetNumber(YamlNode? node, double value) => Set(node, YamlScalars.Number(value));

    private bool Set(YamlNode? node, string written)
    {
        if (node is not YamlScalarNode scalar) return false;
        replacements[scalar.Start.Index] = (scalar.End.Index, written);
        return true;
    }

    public void Save()
    {
        if (!Changed) return;
        var result = new StringBuilder(text);
        foreach (var (start, (end, value)) in replacements.Reverse())
            result.Remove((int)start, (int)(end - start)).Insert((int)start, value);
        File.WriteAllText(path, result.ToString(), new UTF8Encoding(false));
    }
}
