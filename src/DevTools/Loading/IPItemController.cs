namespace VarnelApp.DevTools;

/// <summary>One pack on offer in the chooser.</summary>
public sealed class IPItemController(LoadingController loadingController, string ipID) : Component
{
    public void OnIPItemClicked() => loadingController.LoadSpecificIP(ipID);
}
