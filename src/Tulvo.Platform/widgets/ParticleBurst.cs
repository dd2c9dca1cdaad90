using System.Numerics;
using Tulvo.Platform.Hosting;
using Tulvo.Platform.Scene;
using Tulvo.Platform.Time;

namespace Tulvo.Platform.Widgets;

/// <summary>
/// A celebration effect: on <see cref="Play"/> a burst of small coloured pieces flies out from the
/// middle of the object, falls and fades; <see cref="Stop"/> clears it at once. The pieces are child
/// objects with plain images, so any renderer draws them.
/// </summary>
public sealed class ParticleBurst : Component
{
    public const float LifeSeconds = 2.5f;
    private const float Gravity = 900;

    private readonly List<Piece> _pieces = new();

    public int Count { get; set; } = 48;

    public List<Rgba> Colors { get; } = new() { Rgba.White };

    public bool IsPlaying => _pieces.Count > 0;

    public void Play()
    {
        Stop();
        for (var i = 0; i < Count; i++)
        {
            var obj = Owner.CreateChild("Piece");
            var size = Host.Random.Range(10f, 22f);
            obj.Rect.Place(Rect.Size.X / 2 - size / 2, Rect.Size.Y / 2 - size / 2, size, size * 0.6f);
            var image = obj.AddComponent<ImageElement>();
            image.Color = Colors[i % Colors.Count];
            image.CornerRadius = 3;
            image.CatchesPointer = false;
            var angle = Host.Random.Range(0f, MathF.Tau);
            var speed = Host.Random.Range(300f, 800f);
            _pieces.Add(new Piece(obj, image, new Vector2(MathF.Cos(angle), MathF.Sin(angle) - 0.6f) * speed, Host.Random.Range(-360f, 360f)));
        }
    }

    public void Stop()
    {
        foreach (var piece in _pieces) piece.Object.Destroy();
        _pieces.Clear();
    }

    public override void Update()
    {
        if (_pieces.Count == 0) return;
        var dt = Host.DeltaTime;
        for (var i = _pieces.Count - 1; i >= 0; i--)
        {
            var piece = _pieces[i];
            piece.Age += dt;
            if (piece.Age >= LifeSeconds)
            {
                piece.Object.Destroy();
                _pieces.RemoveAt(i);
                continue;
            }
            piece.Velocity += new Vector2(0, Gravity * dt);
            piece.Object.Rect.AnchoredPosition += piece.Velocity * dt;
            piece.Object.Rect.Rotation += piece.Spin * dt;
            piece.Image.Color = piece.Image.Color.WithAlpha(1 - piece.Age / LifeSeconds);
        }
    }

    private sealed class Piece(SceneObject obj, ImageElement image, Vector2 velocity, float spin)
    {
        public SceneObject Object { get; } = obj;
        public ImageElement Image { get; } = image;
        public Vector2 Velocity { get; set; } = velocity;
        public float Spin { get; } = spin;
        public float Age { get; set; }
    }
}
