/*
 * Maps the first argument to a command found by reflection, passes it the remaining arguments and
 * turns its outcome into the exit code. Usage text and exceptions go to standard error, keeping
 * them out of the JSON lines. A new command needs no registration, just a concrete ISimCommand
 * class in this assembly.
 */
using System.Reflection;
using Ringside.Engine;

namespace Ringside.Sim;

/// <summary>The headless runner: plays real scenes through real input and prints JSON lines.</summary>
public static class Program
{
    public static int Main(string[] argv)
    {
        var commands = FindCommands();
        if (argv.Length == 0 || argv[0] is "--help" or "-h" or "help" || !commands.ContainsKey(argv[0]))
        {
            Console.Error.WriteLine("usage: Ringside.Sim <command> [--data-dir DIR] [--lang en|zh] [--seed S] [options]");
            foreach (var c in commands.Values.OrderBy(c => c.Name)) Console.Error.WriteLine($"  {c.Name,-10} {c.Help}");
            return argv.Length == 0 || argv[0] is "--help" or "-h" or "help" ? 0 : 2;
        }
        try
        {
            int code = commands[argv[0]].Run(new SimArgs(argv.Skip(1).ToList()), Console.Out);
            // The flag is set as a command disposes its session, so it is read after Run; a
            // command's own non-zero code wins over 3.
            return code == 0 && SimSession.FinalSaveFailed ? 3 : code;
        }
        catch (DataFolderUnavailableException e)
        {
            Console.Error.WriteLine(e.Message);
            return 1;
        }
        catch (Exception e)
        {
            Console.Error.WriteLine(e);
            return 1;
        }
    }

    public static Dictionary<string, ISimCommand> FindCommands()
    {
        var found = new Dictionary<string, ISimCommand>();
        foreach (var t in Assembly.GetExecutingAssembly().GetTypes())
        {
            // Interfaces count as abstract, so this also skips ISimCommand itself.
            if (t.IsAbstract || !typeof(ISimCommand).IsAssignableFrom(t)) continue;
            // Needs a public parameterless constructor, or this throws before Main's try begins.
            var c = (ISimCommand)Activator.CreateInstance(t)!;
            found[c.Name] = c;
        }
        return found;
    }
}
