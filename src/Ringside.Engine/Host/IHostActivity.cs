namespace Ringside.Engine;

/// <summary>
/// The host application around the game (adverts, tips, analytics). Methods are called by
/// name with no argument, a bool or a string; the host answers later through
/// <see cref="GameProcess.SendMessage"/>.
/// </summary>
public interface IHostActivity
{
    void Call(string method);
    void Call(string method, bool arg);
    void Call(string method, string arg);
    void Call(string method, string arg1, string arg2);
    bool CallBool(string method);
}
