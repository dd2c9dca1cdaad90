namespace Tulvo.Desktop.Showcase;

/// <summary>Hindi in the legacy font layout, as the Hindi workbook stores it (pairs from the converter's samples).</summary>
internal static class HindiSamples
{
    public const string Heading = "esjk Hkkjr";
    public const string NewbornPrefix = Game.Content.NewbornPrefix.HindiLegacy;

    public static readonly string[] Lines =
    {
        "dk;kZy; vkns'k",
        "fganh Vkbfiax ijh{kk",
        "iz/kkuea=h",
        "fLFkfr o\"kkZ dÙkZO; vkÆFkd",
        "d`i;k è;ku nsa",
        "esjk uke usgy gSA eS ,d Nk= gw¡A",
    };
}
