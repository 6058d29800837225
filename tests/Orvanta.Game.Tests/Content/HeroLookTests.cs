using Orvanta.Game.Content;

namespace Orvanta.Game.Tests.Content;

public class HeroLookTests
{
    [Fact]
    public void Wearing_a_level_shows_only_that_levels_parts_of_the_slot()
    {
        var knight = HeroClassLoader.Load(ContentPaths.Hero("knight"));
        using var t = new TestEngine();
        var model = knight.BuildModel(t.Engine.World.CreateObject("Knight"));
        Assert.False(model.IsPartVisible("Chest2_0"));

        knight.ShowLook(model, LookSlot.Chest, 2);
        Assert.True(model.IsPartVisible("Chest2_0"));
        Assert.False(model.IsPartVisible("Chest1_0"));
        Assert.False(model.IsPartVisible("Chest3_0"));
        Assert.False(model.IsPartVisible("Helmet2_0"));   // other slots keep their look

        // A level with no look falls back to the bare one rather than showing nothing or everything.
        knight.ShowLook(model, LookSlot.Chest, 7);
        Assert.False(model.IsPartVisible("Chest2_0"));
        Assert.True(model.IsPartVisible("Body"));
    }
}
