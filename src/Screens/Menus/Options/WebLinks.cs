namespace VarnelApp.Screens;

/// <summary>The web pages that the menus lead to. A button whose address is not set is hidden.</summary>
public sealed record WebLinks(string? About = null, string? Privacy = null)
{
    public static WebLinks Current => Device.Current.Services.Find<WebLinks>() ?? new WebLinks();
}
