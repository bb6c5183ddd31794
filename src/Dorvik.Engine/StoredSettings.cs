using System.Text.Json;

namespace Dorvik.Engine;

/// <summary>Small values that outlive a run. The stage writes changes every few seconds and at the end.</summary>
public sealed class StoredSettings
{
    private static readonly JsonSerializerOptions Readable = new() { WriteIndented = true };

    private readonly string? file;
    private readonly Dictionary<string, string> values;
    private bool changed;

    /// <summary>Reads the file if there is one; a damaged one is set aside. Without a file name nothing is kept.</summary>
    public StoredSettings(string? file = null)
    {
        this.file = file;
        values = File.Exists(file) ? Read(file) : [];
    }

    public bool Has(string key) => values.ContainsKey(key);

    public string GetString(string key, string fallback = "") => values.GetValueOrDefault(key) ?? fallback;

    public int GetInt(string key, int fallback = 0) => int.TryParse(GetString(key), out var value) ? value : fallback;

    public float GetFloat(string key, float fallback = 0) =>
        float.TryParse(GetString(key), out var value) ? value : fallback;

    public void Set(string key, string value)
    {
        changed |= values.GetValueOrDefault(key) != value;
        values[key] = value;
    }

    public void Set(string key, int value) => Set(key, value.ToString());

    public void Set(string key, float value) => Set(key, value.ToString("R"));

    public void Delete(string key) => changed |= values.Remove(key);

    public void DeleteAll()
    {
        values.Clear();
        changed = true;
    }

    /// <summary>
    /// Writes the changes, if there are any. False where the disk won't take them, as when it is full: they stay here,
    /// and are written with the next save that can.
    /// </summary>
    public bool Save()
    {
        if (!changed || file is null)
            return true;

        try
        {
            AtomicFile.Write(file, JsonSerializer.Serialize(values, Readable));
        }
        catch (IOException)
        {
            return false;
        }
        changed = false;
        return true;
    }

    private static Dictionary<string, string> Read(string file)
    {
        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(file)) ?? [];
        }
        catch (JsonException)
        {
            File.Move(file, AsideName(file));
            return [];
        }
    }

    /// <summary>"settings.json.damaged", or with a number if an older damaged file is still there.</summary>
    private static string AsideName(string file)
    {
        var aside = $"{file}.damaged";
        for (var number = 2; File.Exists(aside); number++)
            aside = $"{file}.damaged-{number}";
        return aside;
    }
}
