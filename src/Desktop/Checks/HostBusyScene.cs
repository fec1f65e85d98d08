/*
 * Builds a clipped list whose row nodes share the same band; nothing moves the nodes themselves.
 * Each row's Paint delegate works out its own offset from world.Time when drawn, so the scrolling
 * needs no update step. The header is a separate child of the root, outside the clip, and shows
 * the frame number.
 */
using LifeLadder.Engine;
using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Scenes;

namespace LifeLadder.Desktop.Checks;

/// <summary>
/// A deliberately heavy screen for measuring the window's frame rate: a scrolling list of 120 rows, each a rounded
/// card, an icon, two text runs (English and Chinese) and a progress bar, inside a clip, moving every frame.
/// </summary>
public sealed class HostBusyScene : IScene
{
    public const string SceneName = "HostBusyScene";
    public const int Rows = 120;

    public string Name => SceneName;

    public void Build(Node root, World world)
    {
        var measure = world.Measure;
        root.AddComponent(new Paint((list, s) => list.Rect(new RectF(0, 0, World.CanvasWidth, World.CanvasHeight), s.Transform, new Rgba(20, 24, 40))));
        var view = root.AddChild("List", r => r.Stretch(20, 120, 20, 20));
        view.ClipChildren = true;
        for (int i = 0; i < Rows; i++)
        {
            // The delegate runs long after the loop; capturing i itself would give every row its
            // final value, 120.
            int row = i;
            var node = view.AddChild("Row" + i, r => r.Band(0, 110, 0, 0));
            node.AddComponent(new Paint((list, s) =>
            {
                // The offset wraps at 120 * 120 - 1700 = 12700 units, before the list runs out of
                // rows: at Time 50, 15000 becomes 2300.
                float scroll = (float)(world.Time * 300 % (Rows * 120 - 1700));
                var r = new RectF(s.Rect.X + 10, s.Rect.Y + row * 120 - scroll, s.Rect.Width - 20, 110);
                // Rows wholly outside the visible band add no draw commands, so the load comes
                // from the visible ones.
                if (r.Bottom < 100 || r.Top > 1920) return;
                var m = s.Transform;
                list.Rect(r, m, new Rgba(50, 60, 95), 18);
                list.Sprite(HostCheckScene.TileSprite, new RectF(r.X + 12, r.Y + 15, 80, 80), m, Rgba.White);
                list.Text($"Row {row} salary 月薪", new RectF(r.X + 110, r.Y + 8, 600, measure.LineHeight(36)), m, Rgba.White, 36, row % 3 == 0);
                list.Text("健康 心情 甜蜜 Health Mood", new RectF(r.X + 110, r.Y + 58, 600, measure.LineHeight(28)), m, new Rgba(200, 210, 230), 28, false);
                list.Rect(new RectF(r.Right - 300, r.Y + 40, 260, 30), m, new Rgba(30, 30, 40), 15);
                // The fill varies by row but stays fixed over time: row 3 gives 111 % 100 = 11, so
                // 28.6 of 260 units.
                list.Rect(new RectF(r.Right - 300, r.Y + 40, 260 * ((row * 37 % 100) / 100f), 30), m, new Rgba(250, 225, 60), 15);
            }));
        }
        var header = root.AddChild("Header", r => r.Band(0, 100));
        header.AddComponent(new Paint((list, s) =>
            list.Text($"Busy 忙碌 {world.Frame}", new RectF(40, 20, 800, measure.LineHeight(48)), s.Transform, Rgba.White, 48, true)));
    }
}
