/*
 * Registers the item icons in an empty library and looks up each icon name from the loaded item
 * database plus the two currencies, so an item without a drawing fails by name.
 */
using Orvanta.Engine.UI;
using Orvanta.Game.Content;
using Orvanta.Game.Items;
using Orvanta.Game.Items.Screens;

namespace Orvanta.Game.Tests.Items.Screens;

public sealed class ItemIconsTests
{
    [Fact]
    public void Every_icon_the_item_database_names_and_both_currencies_are_drawn()
    {
        var icons = new UiIconLibrary();
        ItemIcons.Register(icons);
        var names = ItemDataBaseLoader.Load(ContentPaths.Items).itemBank.Select(i => i.Icon!).Append(ItemIcons.Gold).Append(ItemIcons.Gem);
        Assert.All(names, n => Assert.True(icons.TryGet(n, out _), $"no icon {n}"));
    }
}
