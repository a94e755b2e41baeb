using System.Text.Json.Serialization;

namespace VarnelApp.Simulation;

/// <summary>A player's choice as data. It takes effect only when it is read back from the intention log.</summary>
public abstract class IntentionBase
{
    /// <summary>The slot in the log; -1 until enqueued.</summary>
    [JsonPropertyOrder(-2)]
    public int IntentionIndex = -1;

    /// <summary>The writer's state summary when summaries are compared, else empty.</summary>
    [JsonPropertyOrder(-1)]
    public string GameState = "";

    [JsonIgnore]
    public bool IntentionProcessed;

    [JsonIgnore]
    public string Name => GetType().Name;

    public string ToJson() => IntentionFactory.Write(this);

    public virtual string ToReportString(string details) =>
        $"<color={(IntentionProcessed ? "#008000ff" : "#00ff00ff")}>{Name}</color>: {details}";
}

/// <summary>Applies the intentions of its kinds.</summary>
public interface IIntentionModule
{
    /// <summary>Takes the intention, or leaves everything as it was and answers false.</summary>
    bool ProcessIntention(IntentionBase intention);
}
