namespace VarnelApp.Simulation;

/// <summary>Small look-ups and conversions that the screens share.</summary>
public static class Util
{
    /// <summary>Calls the action with the component of the named object, when the loaded scenes have one.</summary>
    public static void RunOnController<T>(string controllerName, Action<T> action) where T : class
    {
        if (SceneHost.Current.FindObject(controllerName)?.Get<T>() is { } controller)
        {
            action(controller);
        }
    }

    public static string GetActiveSceneName() => SceneHost.Current.Active.Name;

    /// <summary>Reads "#RRGGBBAA". Anything else gives white.</summary>
    public static Color GetColorFromHexString(string? hexString) =>
        hexString is { Length: >= 9 } && uint.TryParse(hexString.AsSpan(1, 8), NumberStyles.AllowHexSpecifier, null, out var rgba)
            ? new Color((byte)(rgba >> 24) / 255f, (byte)(rgba >> 16) / 255f, (byte)(rgba >> 8) / 255f, (byte)rgba / 255f)
            : Color.White;

    public static string HexColor(Color color) =>
        "#" + Convert.ToHexString([ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A)]);

    public static MonsterData? GetMonsterByID(string monsterId) =>
        IPManager.Required.CurrentIP.MonsterInfo.Monsters.Find(monster => monster.ID == monsterId)
        ?? AdvManager.Required.CurrentAdv.MonsterInfo.Monsters.Find(monster => monster.ID == monsterId);

    /// <summary>A routine that shows a name, cut short with dots when it is wider than its container.</summary>
    /// <param name="showAndMeasure">Puts a text into the widget and gives its preferred width.</param>
    public static IEnumerator<Wait> TruncateNameIfNeeded(
        Func<float> containerWidth, Func<string, float> showAndMeasure, string name)
    {
        const string Dots = "...";

        // The container has no size until it has been laid out.
        yield return Wait.FixedStep;
        if (showAndMeasure(name) <= containerWidth())
        {
            yield break;
        }

        var room = containerWidth() - showAndMeasure(Dots);
        var length = name.Length - 1;
        while (length > 1 && showAndMeasure(name[..length]) >= room)
        {
            length--;
        }

        showAndMeasure(length < 1 ? name : name[..length] + Dots);
    }

    private static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0, 1) * 255);
}
