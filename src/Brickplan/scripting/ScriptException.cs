namespace Brickplan.Scripting;

/// <summary>A script line that cannot be carried out; the message says why.</summary>
public sealed class ScriptException(string message) : Exception(message);
