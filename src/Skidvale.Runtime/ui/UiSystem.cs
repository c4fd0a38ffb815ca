using Skidvale.Runtime.Scene;

namespace Skidvale.Runtime.Ui;

/// <summary>Interface input: ray cast under the pointer, button clicks, pointer receivers.</summary>
public sealed partial class UiSystem
{
    private readonly World world;

    internal UiSystem(World world) => this.world = world;

    internal void ProcessInput() => ProcessInputImpl();

    partial void ProcessInputImpl();
}
