using Tulvo.Game.Content;
using Tulvo.Game.Scenes.Level;
using Tulvo.Game.Session;
using Tulvo.Platform.Hosting;

namespace Tulvo.Game.Tests;

/// <summary>The picture lists the level scene fills from the content folder.</summary>
public sealed class LevelPicturesTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "tulvo-pictures-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, true);
    }

    private ImageHolder Fill(Dictionary<int, string>? catalogue = null)
    {
        var host = new HeadlessHost();
        host.Session.cardMapping = catalogue ?? new Dictionary<int, string>();
        var holder = host.CreateScene("Level").CreateRoot("Images").AddComponent<ImageHolder>();
        LevelPictures.Fill(holder, _folder);
        return holder;
    }

    [Fact]
    public void Card_pictures_come_from_the_picture_column_of_the_card_table_and_cover_every_catalogue_id()
    {
        Directory.CreateDirectory(Path.Combine(_folder, "pictures"));
        File.WriteAllText(Path.Combine(_folder, Game.Content.CardPictureTable.RelativePath),
            "id\tkey\tkind\tpicture\n0\tvitals\texamination\tcards/examination.svg\n2\thb\ttest\tcards/test.svg\n");
        var holder = Fill(new Dictionary<int, string> { [4] = "Referral" });

        Assert.Equal(5, holder.InvestigationCards.Count);
        Assert.Equal("pictures/cards/examination.svg", holder.InvestigationCards[0].Path);
        Assert.Null(holder.InvestigationCards[1].Path);
        Assert.Equal("pictures/cards/test.svg", holder.InvestigationCardsHindi[2].Path);
        Assert.Equal("pictures/patients/3.svg", holder.PaitentImages[3].Path);
        Assert.Equal("pink-button", holder.pinkButtonImages[ImageHolder.ButtonLook].Name);
        Assert.Equal("green-label", holder.greenButtonImages[ImageHolder.LabelLook].Name);
    }

    [Fact]
    public void Without_a_card_table_the_cards_have_named_pictures_without_files()
    {
        var holder = Fill();
        Assert.Empty(holder.InvestigationCards);
        Assert.Equal(5, holder.pinkButtonImages.Count);
    }
}
