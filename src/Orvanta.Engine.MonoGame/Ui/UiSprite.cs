using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Orvanta.Engine.MonoGame.Ui;

/// <summary>A picture for the screen UI: a cell of the shared texture, or a texture of its own.</summary>
internal readonly record struct UiSprite(Texture2D Texture, Rectangle Source);
