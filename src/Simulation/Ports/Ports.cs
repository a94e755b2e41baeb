namespace VarnelApp.Simulation;

/// <summary>The simulation's ways out, as supplied to the current device's services.</summary>
public static partial class Ports
{
    public static IParty Party => Device.Current.Services.Get<IParty>();

    public static ICharacterStore CharacterStore => Device.Current.Services.Get<ICharacterStore>();

    /// <summary>Null on a device that shows nothing.</summary>
    public static IStage? Stage => Device.Current.Services.Find<IStage>();

    /// <summary>Null on a device that plays nothing.</summary>
    public static ISound? Sound => Device.Current.Services.Find<ISound>();
}
