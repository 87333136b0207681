using System.Globalization;
using System.Xml;
using Ringside.Engine;

namespace Ringside.Data;

/// <summary>
/// The boxer and career documents are one save. Every save stamps both with the same, ever
/// growing generation and writes them together (both temporaries, then both renames). Loading
/// takes the newest pair whose generations match, from the current files or their backups, so a
/// kill between the two renames, or one file restored from its backup, can never pair a career
/// with a boxer that has not seen the same fights. The documents also record what the
/// preference flags only cache: whether a boxer was created and whether the career has begun.
/// </summary>
public static class SaveSet
{
    public const string GenerationAttribute = "generation";
    /// <summary>On the boxer document: "1" once the player has created a boxer.</summary>
    public const string CreatedAttribute = "newgame";
    /// <summary>On the boxer document: the data version of the build that wrote it.</summary>
    public const string VersionAttribute = "versionid";

    private static XmlDocument? _role;
    private static XmlDocument? _career;
    private static Copies? _roleCopies;
    private static Copies? _careerCopies;

    static SaveSet()
    {
        StaticReset.Register(() =>
        {
            Release();
            Generation = 0;
        });
    }

    /// <summary>The newest generation read or written in this process; the next save writes one more.</summary>
    public static long Generation { get; private set; }

    /// <summary>The chosen document for a name, while a load is in progress; null for other documents or none readable.</summary>
    public static XmlDocument? Chosen(string xmlname) => xmlname switch
    {
        GameDocuments.RoleInfoXml => _role,
        GameDocuments.CareerXml => _career,
        _ => null,
    };

    /// <summary>True when the chosen boxer document says a boxer was created by a build of this data version.</summary>
    public static bool BoxerCreated(int buildversion) =>
        _role?.DocumentElement is { } e && e.GetAttribute(CreatedAttribute) == "1"
        && e.GetAttribute(VersionAttribute) == XmlValues.Write(buildversion);

    /// <summary>True when the chosen career document was saved as a running career (the shipped copy never is).</summary>
    public static bool CareerSaved => GenerationOf(_career) > 0;

    /// <summary>Reads the current files and backups of both documents and keeps the newest matching pair.</summary>
    public static void Choose()
    {
        var roles = _roleCopies = new Copies(GameDocuments.RoleInfoXml);
        var careers = _careerCopies = new Copies(GameDocuments.CareerXml);
        Generation = Math.Max(Generation, Math.Max(roles.NewestGeneration, careers.NewestGeneration));
        (_role, _career) = Pick(roles.Docs, careers.Docs);
        roles.Report(_role);
        careers.Report(_career);
        roles.RestoreIfBackup(_role);
        careers.RestoreIfBackup(_career);
    }

    /// <summary>Forgets the chosen pair once the records are loaded; later reads go to the files.</summary>
    public static void Release()
    {
        _role = null;
        _career = null;
        _roleCopies = null;
        _careerCopies = null;
    }

    /// <summary>True while a load is choosing this document from the pair.</summary>
    public static bool Covers(string xmlname) => CopiesOf(xmlname) != null;

    /// <summary>Why the current file of this document could not be used, when it was damaged.</summary>
    public static string? Damage(string xmlname) => CopiesOf(xmlname)?.DamageNote;

    private static Copies? CopiesOf(string xmlname) => xmlname switch
    {
        GameDocuments.RoleInfoXml => _roleCopies,
        GameDocuments.CareerXml => _careerCopies,
        _ => null,
    };

    private static (XmlDocument?, XmlDocument?) Pick(List<XmlDocument> roles, List<XmlDocument> careers)
    {
        XmlDocument? bestRole = null, bestCareer = null;
        long best = 0;
        foreach (var r in roles)
            foreach (var c in careers)
            {
                long g = GenerationOf(r);
                if (g > best && g == GenerationOf(c)) (best, bestRole, bestCareer) = (g, r, c);
            }
        if (bestRole != null) return (bestRole, bestCareer);
        var role = Newest(roles);
        var career = Newest(careers);
        // A career never saved as one (the copy made at boxer creation) pairs with any boxer.
        if (GenerationOf(career) > 0)
            Log.Write($"game data: no boxer and career of one save; using the newest of each ({GenerationOf(role)} and {GenerationOf(career)})");
        return (role, career);
    }

    private static XmlDocument? Newest(List<XmlDocument> docs)
    {
        XmlDocument? newest = null;
        foreach (var d in docs)
            if (newest == null || GenerationOf(d) > GenerationOf(newest)) newest = d;
        return newest;
    }

    /// <summary>The readable copies of one document, current file first; an unreadable current file is moved aside.</summary>
    private sealed class Copies
    {
        private readonly string _name;
        private readonly XmlDocument? _current;
        private readonly XmlDocument? _backup;
        private readonly string? _damage;
        private readonly string _path;

        public Copies(string xmlname)
        {
            _name = GameDocuments.LocalFileName(xmlname);
            string root = GameDocuments.RootOf(xmlname);
            string path = _path = GameDocuments.LocalPath(xmlname);
            if (!AtomicFile.TryRead(path, t => GameDocuments.Parse(t, root), AtomicFile.DefaultMaxBytes, out _current, out var why)
                && File.Exists(path))
                _damage = $"{_name} was unreadable ({why}); moved aside as {Path.GetFileName(AtomicFile.MoveAside(path))}";
            AtomicFile.TryRead(path + AtomicFile.BackupSuffix, t => GameDocuments.Parse(t, root), AtomicFile.DefaultMaxBytes, out _backup, out _);
            if (_current != null) Docs.Add(_current);
            if (_backup != null) Docs.Add(_backup);
        }

        public List<XmlDocument> Docs { get; } = new(2);

        public string? DamageNote => _damage;

        public long NewestGeneration => Math.Max(GenerationOf(_current), GenerationOf(_backup));

        /// <summary>
        /// When the backup was chosen it becomes the current file again, without backing up what it
        /// replaces. Left in place, the next save would copy the unmatched current file over the
        /// good backup, and a crash in that save would leave no matching pair at all.
        /// </summary>
        public void RestoreIfBackup(XmlDocument? chosen)
        {
            if (chosen == null || chosen != _backup) return;
            var result = AtomicFile.TryWriteAll(new[] { (_path, GameDocuments.ToText(chosen)) }, keepBackup: false);
            if (!result.Ok) Log.Write($"game data: could not put {_name}.bak back in place: {result.Detail}");
        }

        /// <summary>One log line when the copy used is not simply the current file (none chosen is the reader's to report).</summary>
        public void Report(XmlDocument? chosen)
        {
            if (chosen == null) return;
            bool fromBackup = chosen == _backup;
            if (_damage != null)
                Log.Write("game data: " + _damage + (fromBackup ? "; recovered from .bak" : ""));
            else if (fromBackup && _current != null)
                Log.Write($"game data: {_name} is newer than the rest of its save; using its .bak, which matches");
        }
    }

    public static long GenerationOf(XmlDocument? doc) =>
        doc?.DocumentElement is { } e
        && long.TryParse(e.GetAttribute(GenerationAttribute), NumberStyles.None, CultureInfo.InvariantCulture, out long g) ? g : 0;

    /// <summary>Stamps both documents with the next generation and writes them as one step.</summary>
    public static bool Write(XmlDocument? role, XmlDocument? career, bool boxerCreated, int buildversion)
    {
        long next = ++Generation;
        string g = next.ToString(CultureInfo.InvariantCulture);
        var docs = new List<(XmlDocument, string)>(2);
        if (role?.DocumentElement is { } re)
        {
            re.SetAttribute(GenerationAttribute, g);
            re.SetAttribute(CreatedAttribute, boxerCreated ? "1" : "0");
            re.SetAttribute(VersionAttribute, XmlValues.Write(buildversion));
            docs.Add((role, GameDocuments.RoleInfoXml));
        }
        if (career?.DocumentElement is { } ce)
        {
            ce.SetAttribute(GenerationAttribute, g);
            docs.Add((career, GameDocuments.CareerXml));
        }
        return docs.Count == 0 || GameDocuments.WriteAll(docs.ToArray());
    }
}
