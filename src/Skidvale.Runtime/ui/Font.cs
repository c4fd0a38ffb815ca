namespace Skidvale.Runtime.Ui;

/// <summary>A font by asset name; the backend maps the name to its loaded face.</summary>
public sealed record Font(string Name);
