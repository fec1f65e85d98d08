using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace LifeLadder.Desktop.Bench;

/// <summary>
/// The smallest MonoGame window the game could be: the default size, paced at 60 frames a second, clearing and
/// presenting every frame, optionally drawing one line of text from a font file. Benchmarks run it beside the game
/// in the same run, so the game's costs read as ratios to what any MonoGame window costs on this machine.
/// </summary>
public sealed class ReferenceWindow : Microsoft.Xna.Framework.Game
{
    private readonly double _seconds;
    private readonly string? _fontFile;
    private readonly string? _firstFrameMark;
    private FontSystem? _fonts;
    private SpriteBatch? _batch;
    private bool _marked;

    public ReferenceWindow(double seconds, string? fontFile, string? firstFrameMark)
    {
        _seconds = seconds;
        _fontFile = fontFile;
        _firstFrameMark = firstFrameMark;
        _ = new GraphicsDeviceManager(this) { PreferredBackBufferWidth = 540, PreferredBackBufferHeight = 960 };
        IsFixedTimeStep = true;
        TargetElapsedTime = TimeSpan.FromSeconds(1.0 / 60);
        Window.Title = "reference";
    }

    protected override void LoadContent()
    {
        _batch = new SpriteBatch(GraphicsDevice);
        if (_fontFile == null) return;
        _fonts = new FontSystem();
        _fonts.AddFont(File.ReadAllBytes(_fontFile));
    }

    protected override void Update(GameTime gameTime)
    {
        if (gameTime.TotalGameTime.TotalSeconds >= _seconds) Exit();
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(new Color(27, 33, 71));
        if (_fonts != null)
        {
            _batch!.Begin();
            _batch.DrawString(_fonts.GetFont(36), "LifeLadder 人生阶梯", new Vector2(40, 40), Color.White);
            _batch.End();
        }
        base.Draw(gameTime);
        if (_marked || _firstFrameMark == null) return;
        _marked = true;
        File.WriteAllText(_firstFrameMark, DateTime.UtcNow.Ticks.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }
}
