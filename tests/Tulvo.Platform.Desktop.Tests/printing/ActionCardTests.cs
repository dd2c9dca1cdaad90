using SkiaSharp;
using Tulvo.Platform.Desktop.Printing;
using Tulvo.Platform.Printing;
using UglyToad.PdfPig;

namespace Tulvo.Platform.Desktop.Tests.Printing;

/// <summary>The action card as a health worker gets it: a one-page PDF that opens and holds the plan, and its PNG.</summary>
public sealed class ActionCardTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Saving_from_the_success_screen_of_level_1_writes_a_one_page_pdf_with_every_step_and_a_png()
    {
        var script = File.ReadAllText(Path.Combine(Repository.Root(), "tests", "Tulvo.Game.Tests", "scripts", "level-1-to-success.txt"));
        var file = _folder.File("play.txt");
        File.WriteAllText(file, script + "press \"SaveActionCard\"\nwait 0.3\nexpect \"The action card is saved in\"\n");
        var data = _folder.File("data");

        var run = DesktopProgram.Run(new[] { "--headless", "--script", file, "--data", data }, start => start.Environment.Remove("DISPLAY"));

        Assert.True(run.ExitCode == 0, run.Errors + run.Output);
        using (var pdf = PdfDocument.Open(Path.Combine(data, "action-card-level-01-en.pdf")))
        {
            var page = Assert.Single(pdf.GetPages());
            var text = PdfLetters.Of(page.Text);
            foreach (var step in new[] { "Monitor mother and baby", "Prepare for a clean birth", "Deliver, dry, skin-to-skin", "Oxytocin 10 IU IM within 1 minute", "Breastfeed in the first hour" })
                Assert.Contains(PdfLetters.Of(step), text);
            Assert.Contains(PdfLetters.Of("Every 30 minutes"), text);
            Assert.Contains(PdfLetters.Of("A normal labour"), text);
        }
        using var png = SKBitmap.Decode(Path.Combine(data, "action-card-level-01-en.png"));
        Assert.Equal((1239, 1754), (png.Width, png.Height));
    }

    [Fact]
    public void A_hindi_card_is_drawn_in_devanagari_and_a_name_cannot_leave_the_data_folder()
    {
        using var renderer = new Tulvo.Platform.Desktop.Rendering.FrameRenderer(RenderFixture.Content);
        using var printer = new SkiaCardPrinter(_folder.Path, renderer.Text);
        var card = new PrintedCard("ukWeZy izlo", "", [new PrintedStep("LruiiZu", "")], LegacyHindi: true);

        var files = printer.Write(card, "../../escape");

        Assert.NotNull(files);
        Assert.Equal(_folder.Path, Path.GetDirectoryName(files.Pdf));
        using var pdf = PdfDocument.Open(files.Pdf);
        var text = string.Join(" ", pdf.GetPages().Single().GetWords().Select(w => w.Text));
        Assert.Contains(text, c => c is >= '\u0900' and <= '\u097F');
    }

}
