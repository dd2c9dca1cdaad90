using System.Runtime.InteropServices;

namespace Tulvo.Platform.Text;

/// <summary>Puts units read in drawing order into spoken order: the short i sign after its cluster, the reph before it.</summary>
internal static class GlyphReordering
{
    private const string Ra = "\u0930\u094D";

    /// <summary>Slips in typing order that draw the same: a nasal typed before a vowel sign, a nukta or post-base form after one.</summary>
    public static void MoveMarksToTheirPlace(List<GlyphUnit> units)
    {
        for (int i = 1; i < units.Count; i++)
        {
            for (int j = i; j > 0 && BelongsBefore(units[j], units[j - 1]); j--)
            {
                (units[j - 1], units[j]) = (units[j], units[j - 1]);
            }
        }
    }

    /// <summary>Moves each short i sign (and a reph drawn with it) from before its cluster to after it.</summary>
    public static void PlacePreBaseSigns(List<GlyphUnit> units)
    {
        for (int i = 0; i < units.Count; i++)
        {
            var sign = units[i];
            if (sign.Kind != GlyphKind.PreBase)
            {
                continue;
            }

            // nasals typed between the sign and its cluster go after the sign
            int clusterStart = i + 1;
            while (clusterStart < units.Count && units[clusterStart].Kind == GlyphKind.Nasal)
            {
                clusterStart++;
            }

            int clusterEnd = ClusterEnd(units, clusterStart);
            if (clusterEnd == clusterStart)
            {
                units[i] = sign with { Kind = GlyphKind.VowelSign };
                continue;
            }

            // rotate: the cluster first, then the sign and the nasals typed before the cluster
            var moved = CollectionsMarshal.AsSpan(units)[i..clusterEnd];
            int signAt = i + clusterEnd - clusterStart;
            moved[..(clusterStart - i)].Reverse();
            moved[(clusterStart - i)..].Reverse();
            moved.Reverse();
            if (sign.Text.StartsWith(Ra, StringComparison.Ordinal))
            {
                units[signAt] = new(GlyphKind.VowelSign, sign.Text[Ra.Length..]);
                units.Insert(i, new(GlyphKind.Half, Ra));
                clusterEnd++;
            }
            else
            {
                units[signAt] = sign with { Kind = GlyphKind.VowelSign };
            }

            i = clusterEnd - 1;
        }
    }

    /// <summary>Moves each reph from after its cluster and the cluster's vowel signs to before the cluster.</summary>
    public static void PlaceRephs(List<GlyphUnit> units)
    {
        var all = CollectionsMarshal.AsSpan(units);
        for (int i = 0; i < all.Length; i++)
        {
            if (all[i].Kind != GlyphKind.Reph)
            {
                continue;
            }

            int clusterStart = ClusterStartBefore(units, i);
            if (clusterStart < 0)
            {
                continue;
            }

            // placed, it is the first half form of its cluster
            var reph = all[i] with { Kind = GlyphKind.Half };
            all[clusterStart..i].CopyTo(all[(clusterStart + 1)..]);
            all[clusterStart] = reph;
        }
    }

    private static bool BelongsBefore(GlyphUnit unit, GlyphUnit previous) => unit.Kind switch
    {
        GlyphKind.VowelSign => previous.Kind == GlyphKind.Nasal,
        GlyphKind.Nukta or GlyphKind.PostBase => previous.Kind is GlyphKind.VowelSign or GlyphKind.Nasal,
        _ => false,
    };

    // A cluster: half forms (a half glyph, or a consonant joined by a visible halant), one full consonant glyph,
    // then its nuktas and post-base forms. Half forms with no full consonant after them still make a cluster.
    private static int ClusterEnd(List<GlyphUnit> units, int start)
    {
        int k = start;
        while (k < units.Count)
        {
            if (units[k].Kind == GlyphKind.Half)
            {
                k++;
                continue;
            }

            if (units[k].Kind != GlyphKind.Consonant)
            {
                return k;
            }

            k = SkipNuktas(units, k + 1);
            if (!IsJoiningHalant(units, k))
            {
                return SkipMarks(units, k);
            }

            k++;
        }

        return k;
    }

    private static int ClusterStartBefore(List<GlyphUnit> units, int reph)
    {
        // a final halant is typed where a vowel sign would be
        int k = reph - 1;
        while (k >= 0 && units[k].Kind is GlyphKind.VowelSign or GlyphKind.Nasal or GlyphKind.Halant)
        {
            k--;
        }

        while (k >= 0 && units[k].Kind is GlyphKind.Nukta or GlyphKind.PostBase)
        {
            k--;
        }

        if (k < 0 || units[k].Kind != GlyphKind.Consonant)
        {
            return -1;
        }

        while (k > 0)
        {
            if (units[k - 1].Kind == GlyphKind.Half)
            {
                k--;
                continue;
            }

            int consonant = k - 2;
            while (consonant >= 0 && units[consonant].Kind == GlyphKind.Nukta)
            {
                consonant--;
            }

            if (units[k - 1].Kind != GlyphKind.Halant || consonant < 0 || units[consonant].Kind != GlyphKind.Consonant)
            {
                break;
            }

            k = consonant;
        }

        return k;
    }

    private static bool IsJoiningHalant(List<GlyphUnit> units, int k) =>
        k + 1 < units.Count
        && units[k].Kind == GlyphKind.Halant
        && units[k + 1].Kind is GlyphKind.Consonant or GlyphKind.Half;

    private static int SkipNuktas(List<GlyphUnit> units, int k)
    {
        while (k < units.Count && units[k].Kind == GlyphKind.Nukta)
        {
            k++;
        }

        return k;
    }

    private static int SkipMarks(List<GlyphUnit> units, int k)
    {
        while (k < units.Count && units[k].Kind is GlyphKind.Nukta or GlyphKind.PostBase)
        {
            k++;
        }

        return k;
    }
}
