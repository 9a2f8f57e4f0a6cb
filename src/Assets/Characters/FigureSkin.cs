namespace Assets.Characters;

/// <summary>The art of one skin: for each slot, its attachments by name.</summary>
public sealed class FigureSkin
{
    private readonly Dictionary<string, Dictionary<string, Drawing>> slots = [];

    public FigureSkin(string name, SkinStyle style)
    {
        Name = name;
        Style = style;
    }

    public string Name { get; }

    public SkinStyle Style { get; }

    /// <summary>The drawing of an attachment, created empty on first use.</summary>
    public Drawing For(string slot, string attachment)
    {
        if (!slots.TryGetValue(slot, out var attachments))
            slots[slot] = attachments = [];
        if (!attachments.TryGetValue(attachment, out var drawing))
            attachments[attachment] = drawing = new Drawing(Style.Outline, SkinStyle.OutlineWidth);
        return drawing;
    }

    public IEnumerable<(string Slot, string Attachment, Drawing Drawing)> Attachments() =>
        slots.SelectMany(s => s.Value.Select(a => (s.Key, a.Key, a.Value)));

    public Drawing? Find(string slot, string attachment) =>
        slots.TryGetValue(slot, out var attachments) && attachments.TryGetValue(attachment, out var drawing) ? drawing : null;
}
