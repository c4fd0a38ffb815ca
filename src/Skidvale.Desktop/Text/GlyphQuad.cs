using System.Numerics;
using Raylib_cs;

namespace Skidvale.Desktop.Text;

/// <summary>One glyph of a laid-out text: its atlas page and cell, and its place in the text box (design units, Y down from the box's top-left).</summary>
public readonly record struct GlyphQuad(Texture2D Page, Rectangle Source, Vector2 Position, Vector2 Size);
