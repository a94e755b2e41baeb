using System.Text.Json;
using System.Text.Json.Nodes;

namespace VarnelApp.Engine;

/// <summary>The device's small persistent values. Changes reach the disk at the end of the frame at the latest.</summary>
public sealed class Preferences
{
    private readonly string? _path;
    private readonly JsonObject _values;
    private bool _changed;
    private bool _lastSaveFailed;

    internal Preferences(string? path)
    {
        _path = path;
        _values = path is not null && File.Exists(path) ? Load(path) : [];
    }

    public static Preferences Current => Device.Current.Preferences;

    public bool HasKey(string key) => _values.ContainsKey(key);

    public int GetInt(string key, int fallback = 0) => Get(key, fallback);

    public float GetFloat(string key, float fallback = 0) => Get(key, fallback);

    public string GetString(string key, string fallback = "") => Get(key, fallback);

    public void SetInt(string key, int value) => Set(key, value);

    public void SetFloat(string key, float value) => Set(key, float.IsFinite(value) ? value : 0);

    public void SetString(string key, string value) => Set(key, value);

    public void DeleteKey(string key) => _changed |= _values.Remove(key);

    /// <summary>Writes the values now. On failure it logs why, leaves the previous file whole and returns false.</summary>
    public bool Save()
    {
        _changed = _lastSaveFailed = false;
        if (_path is null)
        {
            return true;
        }

        try
        {
            AtomicFile.WriteText(_path, _values.ToJsonString());
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The preferences could not be saved: {exception.Message}");
            _lastSaveFailed = true;
            return false;
        }
    }

    /// <param name="isLastChance">A failed write is tried again on quitting, rather than in every frame.</param>
    internal void SaveChanges(bool isLastChance = false)
    {
        if (_changed || (isLastChance && _lastSaveFailed))
        {
            Save();
        }
    }

    private T Get<T>(string key, T fallback) =>
        _values[key] is JsonValue node && node.TryGetValue(out T? value) ? value : fallback;

    private void Set(string key, JsonNode? value)
    {
        // A screen that sets what it has just read changes nothing, and the frame need not wait for the disk to say so.
        if (_values.TryGetPropertyValue(key, out var stored) && JsonNode.DeepEquals(stored, value))
        {
            return;
        }

        _values[key] = value;
        _changed = true;
    }

    private static JsonObject Load(string path)
    {
        try
        {
            var strict = new JsonDocumentOptions { AllowDuplicateProperties = false };
            return JsonNode.Parse(File.ReadAllText(path), documentOptions: strict) as JsonObject
                ?? throw new JsonException("It does not hold an object.");
        }
        catch (JsonException exception)
        {
            // It may hold the only copy of a saved game, so it is kept for whoever wants to repair it.
            var aside = Enumerable.Range(1, int.MaxValue).Select(n => $"{path}.damaged{n}").First(name => !File.Exists(name));
            File.Move(path, aside);
            Log.Error($"The preference file is damaged and was set aside as {aside}: {exception.Message}");
            return [];
        }
    }
}
