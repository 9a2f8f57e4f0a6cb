namespace Engine.Animation;

/// <summary>Something a slot shows, drawn in its bone's local space.</summary>
public abstract class Attachment
{
    protected Attachment(string name) => Name = name;

    public string Name { get; }
}
