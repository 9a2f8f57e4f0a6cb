namespace Engine.Animation;

/// <summary>A set of attachments by slot and name; skins combine by copying one into another.</summary>
public sealed class Skin
{
    private readonly Dictionary<SkinKey, Attachment> attachments = [];

    public Skin(string name) => Name = name;

    public string Name { get; }

    public int AttachmentCount => attachments.Count;

    public void SetAttachment(int slotIndex, string name, Attachment attachment) => attachments[new SkinKey(slotIndex, name)] = attachment;

    public Attachment? GetAttachment(int slotIndex, string name) =>
        attachments.TryGetValue(new SkinKey(slotIndex, name), out var attachment) ? attachment : null;

    /// <summary>Copies the other skin's attachments; ones already here under the same slot and name are replaced.</summary>
    public void AddSkin(Skin other)
    {
        foreach (var (key, attachment) in other.attachments)
            attachments[key] = attachment;
    }
}
