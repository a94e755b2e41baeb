namespace VarnelApp.Screens;

/// <summary>The developer's say in what is loaded. Each chooser puts its dialog on the loading screen's canvas.</summary>
public interface ILoadingChoosers
{
    /// <summary>Ends in <see cref="LoadingController.SetBranch"/>.</summary>
    void ChooseBranch(LoadingController loading);

    /// <summary>Called once the pack list has arrived. Ends in <see cref="LoadingController.LoadSpecificIP"/>.</summary>
    void ChoosePack(LoadingController loading);
}
