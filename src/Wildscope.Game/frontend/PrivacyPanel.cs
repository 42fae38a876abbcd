using Wildscope.Engine;

namespace Wildscope.Frontend;

/// <summary>
/// The privacy panel of the main menu: what the game keeps and where. It names the data folder
/// when it opens and shows it in the desktop's file manager on request.
/// </summary>
public sealed class PrivacyPanel : Behaviour
{
    public Text? folderText;
    public AudioSource? ClickSound;

    /// <summary>The folder of the store and the log, or null while progress is kept in memory only.</summary>
    public static string? DataFolder
    {
        get
        {
            var file = Prefs.Store.FilePath ?? Log.FilePath;
            return file == null ? null : Path.GetDirectoryName(Path.GetFullPath(file));
        }
    }

    protected override void Awake() => ClickSound ??= GetComponent<AudioSource>();

    protected override void OnEnable()
    {
        if (folderText != null)
        {
            folderText.text = DataFolder ?? "None: this run keeps its progress in memory only.";
        }
    }

    public void OpenDataFolder()
    {
        SoundRule.PlayEffect(ClickSound);
        if (DataFolder is { } folder)
        {
            Application.OpenFolder(folder);
        }
    }
}
