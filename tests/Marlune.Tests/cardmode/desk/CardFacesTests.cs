using Engine.Testing;
using Marlune;

namespace Marlune.Tests.CardMode;

public sealed class CardFacesTests : IDisposable
{
    private readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void PaintAll_paints_every_face_once_with_the_same_pixels_as_painting_one_alone()
    {
        var cards = DeskCardInfo.FromCatalogue(CatalogueFiles.Library);
        CardFaces.PaintAll(cards);
        var faces = cards.Select(CardFaces.For).ToArray();
        // Asked again, nothing is painted afresh.
        CardFaces.PaintAll(cards);
        Assert.Equal(faces, cards.Select(CardFaces.For));
        foreach (var i in new[] { 0, cards.Count / 2, cards.Count - 1 })
        {
            var alone = CardFaceArt.Paint(cards[i]);
            Assert.Equal("Card " + cards[i].Key, faces[i].name);
            Assert.Equal((alone.width, alone.height), (faces[i].width, faces[i].height));
            Assert.Equal(alone.Pixels, faces[i].Pixels);
        }
        Assert.DoesNotContain(host.Log.Lines, l => l.Level >= Engine.LogLevel.Error);
    }
}
