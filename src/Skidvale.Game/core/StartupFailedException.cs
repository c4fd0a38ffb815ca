namespace Skidvale.Core;

/// <summary>Start-up stopped (a design-table fault, a refused data folder); the message says why in one readable text.</summary>
public sealed class StartupFailedException(string message) : Exception(message);
