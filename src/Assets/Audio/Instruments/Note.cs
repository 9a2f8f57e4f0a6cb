namespace Assets.Audio.Instruments;

/// <summary>
/// One note to render: its pitch, how long the key is held, how hard it is struck, where a sung note glides from
/// (0 for no glide) and the syllable a voice sings.
/// </summary>
public readonly record struct Note(double Frequency, double GateSeconds, float Velocity, double GlideFrom = 0, string Syllable = "");
