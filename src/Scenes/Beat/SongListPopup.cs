/*
 * Lays out the song list card and connects it to SongListMenu, which receives the buttons, texts,
 * name field and rows as fields. Build makes the fixed parts and calls Row once per visible place
 * on a page; the rows are reusable views with no song of their own. The page, the name entry and
 * each row start inactive, so they stay unseen until activated. SmallButton makes the labelled
 * buttons for both.
 */
using System.Numerics;
using Assets.UI;
using Assets.UI.Beat;
using Engine.Core;
using Engine.Graphics;
using Engine.UI;
using JinglooBeat;

namespace Scenes.Beat;

/// <summary>
/// The song list popup: a card with SAVE and a message line on top, the name entry with OK under them, four song rows
/// (name, singers, load, copy, rename, delete) and the page buttons at the bottom.
/// </summary>
public static class SongListPopup
{
    /// <summary>
    /// The card has room for just this many: the last row ends at y = -306 and the page buttons
    /// begin at -308, so a fifth row would cover them.
    /// </summary>
    public const int RowsPerPage = 4;

    public static readonly Vector2 CardSize = new(1560f, 800f);
    public static readonly Vector2 CardPosition = new(0f, 60f);

    private static readonly Vector2 RowSize = new(1440f, 104f);
    private static readonly Vector2 RowButton = new(120f, 76f);
    private const float MiniIcon = 72f;
    private const int SmallType = 27;

    public static void Build(Transform parent, SongListMenu list)
    {
        var look = BeatLook.Current;
        var (page, card) = BeatWidgets.CardPage(parent, "SongList", CardSize, CardPosition, 620f, "SONGS");
        list.closeBtn = UiFactory.IconButton(card, "closeSongListBtn", UiSprites.Close, ButtonStyle.Danger, 120f,
            new Vector2(CardSize.X / 2f - 30f, CardSize.Y / 2f - 10f));

        list.saveBtn = SmallButton(card, "saveSongBtn", "SAVE", look.Sound, new Vector2(240f, 88f), new Vector2(-580f, 270f), UiType.Body).Button;
        list.messageTxt = UiFactory.Label(card, "Message", "", UiType.Caption, look.Caption, new Vector2(1000f, 60f), new Vector2(100f, 270f),
            alignment: TextAnchor.MiddleLeft);
        // A message too long for the line is cut with an ellipsis instead of running on past the
        // card's edge.
        list.messageTxt.HorizontalOverflow = HorizontalWrapMode.Ellipsis;

        // This strip spans y 136 to 220, between the SAVE button above and the first row's top
        // edge at 134, so showing it moves nothing else.
        var nameRow = UiFactory.Node(card, "NameRow", new Vector2(1440f, 84f), new Vector2(0f, 178f));
        // The box covers x -720 to 480 and the OK button 520 to 720, together the full 1440 of the
        // strip.
        var box = UiFactory.Picture(nameRow, "Box", UiSprites.Panel, new Vector2(1200f, 76f), new Vector2(-120f, 0f), look.PanelInner);
        var field = box.GameObject.AddComponent<NameField>();
        field.valueTxt = UiFactory.Label(box.Transform, "Value", "", UiType.Body, look.Caption, new Vector2(1160f, 70f), Vector2.Zero,
            alignment: TextAnchor.MiddleLeft);
        list.nameField = field;
        list.confirmBtn = SmallButton(nameRow, "confirmNameBtn", "OK", look.Sound, new Vector2(200f, 76f), new Vector2(620f, 0f), UiType.Body).Button;
        list.nameRowObj = nameRow.GameObject;
        nameRow.GameObject.SetActive(false);

        // Rows are added from top to bottom, so an index in list.rows is also the place on the
        // page.
        for (var i = 0; i < RowsPerPage; i++)
            list.rows.Add(Row(card, i, look));

        list.prevBtn = SmallButton(card, "prevPageBtn", "<", look.Home, new Vector2(110f, 76f), new Vector2(-160f, -346f), UiType.Body).Button;
        list.nextBtn = SmallButton(card, "nextPageBtn", ">", look.Home, new Vector2(110f, 76f), new Vector2(160f, -346f), UiType.Body).Button;
        // The text is only a starting value; the label is kept in pageTxt so it can be rewritten.
        list.pageTxt = UiFactory.Label(card, "Page", "1 / 1", UiType.Caption, look.Caption, new Vector2(200f, 60f), new Vector2(0f, -346f));
        list.popupObj = page.GameObject;
        page.GameObject.SetActive(false);
    }

    private static SongRow Row(Transform card, int index, BeatLook look)
    {
        // Centres fall at 82, -30, -142 and -254: the step of 112 leaves 8 units between rows 104
        // high.
        var y = 82f - index * 112f;
        var panel = UiFactory.Picture(card, "SongRow" + index, UiSprites.Panel, RowSize, new Vector2(0f, y), look.PanelInner);
        var row = panel.GameObject.AddComponent<SongRow>();
        row.nameTxt = UiFactory.Label(panel.Transform, "Name", "", UiType.Caption + 4, look.Caption, new Vector2(340f, 48f), new Vector2(-520f, 18f),
            alignment: TextAnchor.MiddleLeft);
        row.nameTxt.HorizontalOverflow = HorizontalWrapMode.Ellipsis;
        row.detailTxt = UiFactory.Label(panel.Transform, "Detail", "", 24, look.Caption.WithAlpha(0.75f), new Vector2(340f, 36f),
            new Vector2(-520f, -24f), bold: false, alignment: TextAnchor.MiddleLeft);
        for (var i = 0; i < SongStore.SlotCount; i++)
        {
            // With seven singers the centres run from -290 to 154, and the last picture ends at
            // 190, just short of LOAD's left edge at 204. An eighth would overlap that button.
            var x = -290f + i * 74f;
            var icon = UiFactory.Picture(panel.Transform, "Singer" + i, null, new Vector2(MiniIcon), new Vector2(x, 0f));
            icon.PreserveAspect = true;
            row.icons.Add(icon);
            // Created after the picture so that it draws over its lower right corner. Both lists
            // grow together, so icons[i] and locks[i] belong to the same singer.
            var padlock = UiFactory.Picture(panel.Transform, "Lock" + i, BeatSprites.Lock, new Vector2(34f), new Vector2(x + 24f, -22f), Color.White);
            row.locks.Add(padlock.GameObject);
        }
        // The four buttons stand 130 apart and are 120 wide; DELETE ends at 714, inside the row's
        // half width of 720.
        row.loadBtn = SmallButton(panel.Transform, "loadSongBtn", "LOAD", look.Sound, RowButton, new Vector2(264f, 0f), SmallType).Button;
        row.copyBtn = SmallButton(panel.Transform, "copySongBtn", "COPY", look.Sound, RowButton, new Vector2(394f, 0f), SmallType).Button;
        row.renameBtn = SmallButton(panel.Transform, "renameSongBtn", "RENAME", look.Help, RowButton, new Vector2(524f, 0f), SmallType).Button;
        // Its label is kept too, unlike the other three, so the row can change the wording on this
        // button.
        var (delete, deleteText) = SmallButton(panel.Transform, "deleteSongBtn", "DELETE", look.Remove, RowButton, new Vector2(654f, 0f), SmallType);
        row.deleteBtn = delete;
        row.deleteTxt = deleteText;
        panel.GameObject.SetActive(false);
        return row;
    }

    /// <summary>
    /// Returns the label beside the button for callers that need to alter it; the others take only
    /// Button.
    /// </summary>
    private static (Button Button, Text Label) SmallButton(Transform parent, string name, string label, Color face, Vector2 size, Vector2 position,
        int type)
    {
        var button = UiFactory.RaisedButton(parent, name, face, size, position);
        // The label is raised by 4% of the height, about 3 units on a 76-high button.
        var text = UiFactory.Label(button.Transform, "Label", label, type, UiPalette.Text, size, new Vector2(0f, size.Y * 0.04f));
        return (button, text);
    }
}
