using Bulletworks.Engine.Hosting;

namespace Bulletworks.Game.Content;

/// <summary>
/// Every content object the game ships, loaded once at start from the program's own folder
/// (<see cref="DefaultFolder"/>, never the working directory) and then shared read-only. Components reach it
/// through <c>host.Services</c> and take the objects they hold by name (the file name without ".json").
/// </summary>
public sealed class ContentLibrary
{
    private readonly Dictionary<string, ContentData> objects;

    private ContentLibrary(string folder, Dictionary<string, ContentData> objects)
    {
        Folder = folder;
        this.objects = objects;
    }

    /// <summary>Where the build puts the stored content: the "content" folder beside the program.</summary>
    public static string DefaultFolder => Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>The names of the content objects the build ships (from the build's own list of files), in order.</summary>
    public static IReadOnlyList<string> Shipped { get; } = ShippedNames();

    /// <summary>The folder the objects were loaded from (empty for a library built in memory).</summary>
    public string Folder { get; }

    public IReadOnlyCollection<string> Names => objects.Keys;

    public IEnumerable<ContentData> Objects => objects.Values;

    /// <summary>
    /// Loads every <c>*.json</c> of <paramref name="folder"/> (default: <see cref="DefaultFolder"/>). A missing or
    /// empty folder, any file that does not load, or a name of <paramref name="required"/> without its file, is a
    /// <see cref="ContentLoadException"/> listing every problem, each naming its file.
    /// </summary>
    public static ContentLibrary Load(string? folder = null, IEnumerable<string>? required = null)
    {
        folder = Path.GetFullPath(folder ?? DefaultFolder);
        if (!Directory.Exists(folder))
        {
            throw new ContentLoadException($"The content folder {folder} does not exist; the game's data was not installed with it.", folder);
        }

        var files = Directory.GetFiles(folder, "*" + ContentFile.Extension).Order(StringComparer.Ordinal).ToList();
        if (files.Count == 0)
        {
            throw new ContentLoadException($"The content folder {folder} holds no content files.", folder);
        }

        var loaded = new Dictionary<string, ContentData>(StringComparer.Ordinal);
        var problems = new List<ContentLoadException>();
        foreach (var name in required ?? [])
        {
            var file = Path.Combine(folder, name + ContentFile.Extension);
            if (!files.Contains(file, StringComparer.Ordinal))
            {
                problems.Add(new ContentLoadException($"{name}{ContentFile.Extension}: the content file is missing ({file}).", file));
            }
        }

        foreach (var file in files)
        {
            try
            {
                var content = ContentFile.Read(file);
                loaded[content.Name] = content;
            }
            catch (ContentLoadException ex)
            {
                problems.Add(ex);
            }
        }

        return problems.Count > 0 ? throw new ContentLoadException(problems) : new ContentLibrary(folder, loaded);
    }

    /// <summary>A library of objects already built (tests, tools). Names must be unique.</summary>
    public static ContentLibrary FromObjects(IEnumerable<ContentData> contents, string folder = "") =>
        new(folder, contents.ToDictionary(c => c.Name, StringComparer.Ordinal));

    /// <summary>Loads the library (see <see cref="Load"/>) and sets it as the host's content service.</summary>
    public static ContentLibrary Install(GameHost host, string? folder = null, IEnumerable<string>? required = null)
    {
        var library = Load(folder, required);
        host.Services.Set(library);
        return library;
    }

    public bool Contains(string name) => objects.ContainsKey(name);

    public bool TryGet(string name, out ContentData content) => objects.TryGetValue(name, out content!);

    /// <summary>The object of that name; a missing one is a <see cref="ContentLoadException"/> naming its file.</summary>
    public ContentData Get(string name) => objects.TryGetValue(name, out var content)
        ? content
        : throw new ContentLoadException($"{name}{ContentFile.Extension}: the content file is missing{Where()}.", name + ContentFile.Extension);

    /// <summary>The table of that name; a missing object, or one that is a single row, fails naming its file.</summary>
    public ContentDataTable Table(string name) => Get(name) as ContentDataTable
        ?? throw new ContentLoadException($"{name}{ContentFile.Extension}: the game reads it as a table, but it is a single row.", name + ContentFile.Extension);

    /// <summary>The single-row object of that name; a missing object, or one that is a table, fails naming its file.</summary>
    public ContentDataRow Row(string name) => Get(name) as ContentDataRow
        ?? throw new ContentLoadException($"{name}{ContentFile.Extension}: the game reads it as a single row, but it is a table.", name + ContentFile.Extension);

    private static string[] ShippedNames()
    {
        var listed = typeof(ContentLibrary).Assembly.GetCustomAttributes(typeof(System.Reflection.AssemblyMetadataAttribute), inherit: false)
            .Cast<System.Reflection.AssemblyMetadataAttribute>()
            .FirstOrDefault(a => a.Key == "ShippedContent")?.Value ?? "";
        return [.. listed.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).Order(StringComparer.Ordinal)];
    }

    private string Where() => Folder.Length > 0 ? $" from {Folder}" : string.Empty;
}
