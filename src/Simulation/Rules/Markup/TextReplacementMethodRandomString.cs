using VarnelApp.Simulation;

namespace RuntimeTextReplacement;

/// <summary>Picks one of its parameters: the same on every device inside the rules, each device its own for showing.</summary>
public sealed class TextReplacementMethodRandomString : TextReplacementMethod
{
    public override string Evaluate() => Parameters[NetworkRNG.Required.Range(0, Parameters.Length)];
}
