using System.Globalization;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Orvanta.Engine.MonoGame.Text;

namespace Orvanta.Engine.MonoGame.Hosting;

/// <summary>The F3 readout in the top-left corner: frame time, frames a second it allows, draw calls.</summary>
internal sealed class StatsOverlay : IDisposable
{
    // The text is remade a few times a second, not every frame, so showing it makes no garbage.
    const double RefreshSeconds = 0.25;

    readonly SpriteBatch batch;
    readonly FontLibrary fonts;
    string text = "";
    double sinceRefresh = double.MaxValue;

    public StatsOverlay(GraphicsDevice device, FontLibrary fonts)
    {
        batch = new SpriteBatch(device);
        this.fonts = fonts;
    }

    public bool Visible { get; set; }

    public void Draw(FrameStats stats, double elapsedSeconds, int height)
    {
        if (!Visible) return;
        sinceRefresh += elapsedSeconds;
        if (sinceRefresh >= RefreshSeconds)
        {
            sinceRefresh = 0;
            double ms = Math.Max(stats.SmoothedMs, 0.01);
            text = string.Create(CultureInfo.InvariantCulture, $"frame {ms:0.00} ms ({1000 / ms:0} fps)  draws {stats.LastDrawCalls}");
        }
        var font = fonts.Get(16f * height / 720f, out float scale);
        var at = new Vector2(10, 8);
        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, RasterizerState.CullNone);
        font.DrawText(batch, text, at + Vector2.One, Color.Black * 0.8f, 0f, Vector2.Zero, new Vector2(scale));
        font.DrawText(batch, text, at, Color.White, 0f, Vector2.Zero, new Vector2(scale));
        batch.End();
    }

    public void Dispose() => batch.Dispose();
}
