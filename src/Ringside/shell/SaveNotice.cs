using Ringside.Data;
using Ringside.Engine;

namespace Ringside.Shell;

/// <summary>
/// One small line on top of every scene while the game's saves fail, saying why. Progress is
/// kept in memory and every later save tries again; the line goes away with the first save
/// that gets through.
/// </summary>
public sealed class SaveNotice : Behaviour
{
    public const string ObjectName = "SaveNotice";

    public SceneObject? panel;
    public Label? text;

    private WriteFailure _shown = WriteFailure.None;

    public bool Showing => _shown != WriteFailure.None;

    protected override void Awake() => panel?.SetActive(false);

    protected override void Update()
    {
        var saves = Process.Saves;
        var reason = saves.Failing ? saves.Reason : WriteFailure.None;
        if (reason == _shown) return;
        _shown = reason;
        if (text != null && reason != WriteFailure.None) text.Text = Message(reason);
        panel?.SetActive(reason != WriteFailure.None);
    }

    public static string Message(WriteFailure reason) => reason switch
    {
        WriteFailure.DiskFull => ZorKit.Text("Progress could not be saved: disk full", "进度无法保存：磁盘已满"),
        WriteFailure.NotAllowed => ZorKit.Text("Progress could not be saved: the data folder cannot be written", "进度无法保存：数据文件夹无法写入"),
        _ => ZorKit.Text("Progress could not be saved: write error", "进度无法保存：写入出错"),
    };
}
