// The photo page's UI: delete mode with its banner and red glows, and the window that asks before a
// photo is deleted, with a preview of it.

using Tindlewick.Engine;

namespace Tindlewick.App;

/// <summary>
/// On the photo page's UI object. Delete mode is app-wide (<see cref="BioPicController.isClickDelete"/>),
/// switched by the delete control and ended by every confirmed deletion and whenever a frame is hidden.
/// </summary>
public class BioPicUIController : Behaviour
{
    public UIImage picturePreview = null!;
    public SceneObject deleteMessageBanner = null!;
    public SceneObject confirmationWindow = null!;
    public BioPicController[] glowOwnerScripts = [];

    /// <summary>The frame whose photo the confirmation window offers for deletion.</summary>
    public static BioPicController? picToDelete;

    protected override void OnDisabled()
    {
        for (int i = 0; i < glowOwnerScripts.Length; i++) BioPicController.GlowOf(glowOwnerScripts[i])?.SetActive(false);
        deleteMessageBanner.SetActive(false);
        confirmationWindow.SetActive(false);
    }

    /// <summary>Switches delete mode: filled frames glow red while it is on; every glow goes out when it ends.</summary>
    public void ToggleIsClickDelete()
    {
        BioPicController.isClickDelete = !BioPicController.isClickDelete;
        bool deleting = BioPicController.isClickDelete;
        deleteMessageBanner.SetActive(deleting);
        for (int i = 0; i < glowOwnerScripts.Length; i++)
        {
            var frame = glowOwnerScripts[i];
            BioPicController.GlowOf(frame)?.SetActive(frame.imageLoaded && deleting);
            BioPicController.SetGlowColor(frame, deleting ? BioPicController.DeleteGlowColor : BioPicController.GlowColor);
        }
    }

    /// <summary>Opens the window for <see cref="picToDelete"/>: its photo as the preview, or black when it cannot be read.</summary>
    public void OpenConfirmationWindow()
    {
        confirmationWindow.SetActive(true);
        if (picToDelete == null) return;
        string path = picToDelete.loadDataLocation;
        float brightness = 0f;
        var material = picturePreview.Material ??= new Material("Photo preview") { Unlit = true };
        var photo = PhotoFiles.NewTexture("photo preview");
        switch (PhotoFiles.TryLoad(path, photo))
        {
            case PhotoFiles.LoadResult.Loaded:
                material.MainTexture = photo;
                brightness = 1f;
                break;
            case PhotoFiles.LoadResult.Missing:
                Log.Warning("File not found: " + path);
                break;
        }
        material.Color = new Color(brightness, brightness, brightness, 1f);
    }

    /// <summary>Deletes the offered photo and ends delete mode.</summary>
    public void ComfirmDelete()
    {
        picToDelete?.ResetPicture();
        ToggleIsClickDelete();
    }
}
