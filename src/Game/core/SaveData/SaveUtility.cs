using System.Text;
using System.Text.Json;
using Engine.Core;
using Engine.Json;
using Engine.Storage;

namespace Quorel.SaveData;

/// <summary>
/// The stored form of one value: the JSON <c>{"value":...}</c> of this wrapper, scrambled with the device
/// identifier, in a file whose name is the key's name scrambled the same way and written as decimal digits.
/// </summary>
public sealed class SaveUtility<T>
{
    private const string Extension = ".dat";
    private const int MaxFileBytes = 16 * BoundedFile.MiB;

    /// <summary>The device identifier, fetched once per value type; empty until first needed.</summary>
    public static string sDeviceUDID = string.Empty;

    public T value = default!;

    /// <summary>Stores the value under the key. A failed write is logged; the caller's value is unaffected.</summary>
    public void SaveData(eData filename, T vl)
    {
        value = vl;
        try
        {
            var bytes = ToByte(JsonUtility.ToJson(this));
            AtomicFile.WriteAllBytes(PathOf(filename), bytes);
        }
        catch (Exception e)
        {
            Log.Error(filename + " : " + TextExcerpt.Of(e.Message, TextExcerpt.ErrorLength));
        }
    }

    /// <summary>
    /// Loads the key into <paramref name="vl"/>. When nothing is stored, the current value is stored instead;
    /// when the stored text cannot be read, or reads as no value (null, or without one), that is logged and the
    /// current value replaces it.
    /// </summary>
    public void LoadData(eData filename, ref T vl)
    {
        var path = PathOf(filename);
        if (!File.Exists(path))
        {
            SaveData(filename, vl);
            return;
        }
        try
        {
            var text = ByteToString(BoundedFile.ReadAllBytes(path, MaxFileBytes));
            var stored = JsonUtility.FromJson<SaveUtility<T>>(text);
            if (!HoldsValue(text) || stored.value is null)
                throw new FormatException("the stored value is empty");
            vl = stored.value;
        }
        catch (Exception e)
        {
            Log.Info(filename);
            SaveData(filename, vl);
            Log.Error(filename + " : " + TextExcerpt.Of(e.Message, TextExcerpt.ErrorLength));
        }
    }

    /// <summary>UTF-8 encodes the text, then scrambles it.</summary>
    public static byte[] ToByte(string input) => ToByte(Encoding.UTF8.GetBytes(input));

    /// <summary>Scrambles the bytes in place and returns them: each byte is XORed with the identifier's bytes in turn.</summary>
    public static byte[] ToByte(byte[] input)
    {
        var key = Encoding.UTF8.GetBytes(GetUDID());
        for (var i = 0; i < input.Length; i++)
            input[i] ^= key[i % key.Length];
        return input;
    }

    /// <summary>Unscrambles the bytes in place (scrambling is its own inverse) and decodes them as UTF-8.</summary>
    public static string ByteToString(byte[] data) => Encoding.UTF8.GetString(ToByte(data));

    /// <summary>Each byte as its decimal number, joined without separators: the stem of a file name.</summary>
    public static string ByteString(byte[] data)
    {
        var text = new StringBuilder(data.Length * 3);
        foreach (var b in data)
            text.Append(b);
        return text.ToString();
    }

    public static string GetUDID()
    {
        if (sDeviceUDID.Length == 0)
            sDeviceUDID = DeviceIdentity.UniqueIdentifier;
        return sDeviceUDID;
    }

    /// <summary>Whether the stored text is an object with a non-null "value" member.</summary>
    private static bool HoldsValue(string text)
    {
        using var document = JsonDocument.Parse(text);
        return document.RootElement.ValueKind == JsonValueKind.Object
            && document.RootElement.TryGetProperty("value", out var value)
            && value.ValueKind != JsonValueKind.Null;
    }

    internal static string PathOf(eData filename) =>
        DataFolder.Path + "/" + ByteString(ToByte(filename.ToString())) + Extension;
}
