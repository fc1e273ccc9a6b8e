namespace Infrastructure.Services.Input;

/// <summary>What became of a key the player chose for an action: taken or refused, and the sentence that says so.</summary>
public readonly record struct KeyRebindResult(bool Accepted, string Message);
