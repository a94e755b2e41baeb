namespace VarnelApp.Playtest;

/// <summary>A player could not have done what was asked; the message says why, and what was on the screen.</summary>
public sealed class DriverException(string message) : Exception(message);
