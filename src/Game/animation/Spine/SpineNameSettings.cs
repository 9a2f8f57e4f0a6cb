namespace Quorel.SpineAnimation;

/// <summary>A settings asset for the skeleton names; it holds no fields.</summary>
public sealed class SpineNameSettings
{
}
