namespace VarnelApp.Content;

/// <summary>Puts the content layer on a device.</summary>
public static class ContentManagers
{
    /// <summary>Adds the managers to the base scene, and tells the string tables and the sound where files lie.</summary>
    public static void AddTo(Scene scene)
    {
        scene.Add(new ContentManager());
        scene.Add(new VarnelFileManager());
        scene.Add(new IPManager());
        scene.Add(new AdvManager());
        Device.Current.Services.Set<IContentFiles>(new StoredFiles());
    }

    /// <summary>Makes models current that were built in memory, with no server and no store.</summary>
    /// <param name="adventures">The catalogue. Its first adventure becomes the current one.</param>
    public static void Use(IPModel pack, params IReadOnlyList<AdvModel> adventures)
    {
        IPManager.EnsureDefaultTags(pack);
        IPManager.Required.CurrentIP = pack;
        IPManager.Required.IPMasterManifest = new ContentList { IPs = [pack.IPInfo] };

        var catalogue = AdvManager.Required;
        catalogue.AdventureList = new AdvContentList { Adventures = [.. adventures.Select(adventure => adventure.BaseInfo)] };
        catalogue.adventures = [.. adventures];
        catalogue.CurrentAdv = adventures.Count > 0 ? adventures[0] : new AdvModel();
    }

    private sealed class StoredFiles : IContentFiles
    {
        public string CurrentAdventureID => AdvManager.Required.CurrentID;

        public string LocalPathFor(string contentPath, string? adventureID = null) =>
            VarnelFileManager.LocalPathFor(contentPath, adventureID is not null, adventureID);
    }
}
