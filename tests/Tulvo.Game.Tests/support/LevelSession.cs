using Tulvo.Game.Devtools;
using Tulvo.Game.Scenes.Menus;
using Tulvo.Game.Session;
using Tulvo.Platform.Hosting;
using Tulvo.Platform.Scene;

namespace Tulvo.Game.Tests.Support;

/// <summary>A fresh run of the game on a headless host, over a workbook written for the test.</summary>
public sealed class LevelSession : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "tulvo-level-" + Guid.NewGuid().ToString("N"));

    public LevelSession(params LevelWorkbookBuilder[] workbooks)
    {
        Host = new HeadlessHost();
        foreach (var workbook in workbooks) workbook.Install(_folder);
        Host.Spreadsheets = LevelWorkbookBuilder.Store(_folder);
        Uploader = new CountingUploader();
        Launcher = new LevelLauncher(Host, _folder, Uploader);
    }

    public HeadlessHost Host { get; }
    public LevelLauncher Launcher { get; }
    public CountingUploader Uploader { get; }
    public HostDriver Driver => Host.Driver;
    public string Output => _output.ToString();

    private readonly StringWriter _output = new();

    /// <summary>Runs a player script; its dump lines collect in <see cref="Output"/>.</summary>
    public void Play(string script) => PlayerScript.Parse(script).Run(Host, Launcher, _output);

    public T Find<T>() where T : class =>
        Host.Scenes.SelectMany(s => s.AllObjects()).Select(o => o.GetComponent<T>()).OfType<T>().FirstOrDefault()
        ?? throw new InvalidOperationException($"No {typeof(T).Name} in the scenes");

    public IEnumerable<T> FindAll<T>() where T : class =>
        Host.Scenes.SelectMany(s => s.AllObjects()).Select(o => o.GetComponent<T>()).OfType<T>();

    public SceneObject Object(string name) =>
        Host.Scenes.Select(s => s.Find(name)).OfType<SceneObject>().FirstOrDefault()
        ?? throw new InvalidOperationException($"No object {name}");

    public void Dispose()
    {
        _output.Dispose();
        if (Directory.Exists(_folder)) Directory.Delete(_folder, true);
    }
}
