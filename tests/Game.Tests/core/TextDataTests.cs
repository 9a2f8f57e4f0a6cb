/*
 * Checks what TextData labels show and when they refresh. A label takes its text on being enabled
 * and again on the UpdateData event while it stays enabled. Labels are therefore built inactive,
 * given their settings, and then activated.
 */
using Engine.Core;
using Engine.UI;
using Quorel;

namespace Game.Tests.Core;

public sealed class TextDataTests : GameDataTestBase
{
    [Fact]
    public void A_level_label_on_a_fresh_install_shows_level_one()
    {
        CreateGameData();

        Assert.Equal("Level: 1", Label(TextDataType.Level).Value);
    }

    [Fact]
    public void Currency_labels_show_the_abbreviated_display_copies_and_follow_data_updates_while_enabled()
    {
        var data = CreateGameData();
        // The abbreviation cuts rather than rounds: 25460 shows as 25.4K, though 25.46 would round
        // to 25.5.
        data.AddCurrency(ItemResourceType.Coin, 25460);
        var coins = Label(TextDataType.Coin);
        var diamonds = Label(TextDataType.Diamond);
        Assert.Equal(("25.4K", "0"), (coins.Value, diamonds.Value));

        // Changing Diamond alone leaves the label at 0, because it shows DiamondFake, and that is
        // picked up once the event is posted.
        data.Diamond = 300;
        Assert.Equal("0", diamonds.Value);
        data.DiamondFake = 150;
        data.PostEvent(EventID.UpdateData);
        Assert.Equal("150", diamonds.Value);

        // While disabled the label misses the change to 26460; enabling it again brings it up to
        // 26.4K.
        coins.GameObject.SetActive(false);
        data.AddCurrency(ItemResourceType.Coin, 1000);
        Assert.Equal("25.4K", coins.Value);
        coins.GameObject.SetActive(true);
        Assert.Equal("26.4K", coins.Value);
    }

    [Fact]
    public void A_label_given_its_text_element_writes_there_and_not_on_its_own_object()
    {
        CreateGameData();
        var target = new GameObject("target").AddComponent<Text>();
        var own = new GameObject("label");
        // The object must be inactive before TextData is added, or the label would be enabled
        // before textType and txtOut are set.
        own.SetActive(false);
        var ownText = own.AddComponent<Text>();
        var label = own.AddComponent<TextData>();
        label.textType = TextDataType.Level;
        label.txtOut = target;

        own.SetActive(true);

        Assert.Equal(("Level: 1", ""), (target.Value, ownText.Value));
    }

    /// <summary>A label with a text element on its own object, enabled once its kind is set.</summary>
    private static Text Label(TextDataType type)
    {
        var go = new GameObject("label " + type);
        go.SetActive(false);
        var text = go.AddComponent<Text>();
        go.AddComponent<TextData>().textType = type;
        go.SetActive(true);
        return text;
    }
}
