using Zvz.Platform.Graphics;

namespace Zvz.Content.Pictures;

/// <summary>Every picture of the game by name: the restaurant, the customers and the menus.</summary>
public static class PictureBook
{
    private static readonly Lazy<Dictionary<string, Picture>> Book = new(Collect, LazyThreadSafetyMode.ExecutionAndPublication);

    private static IEnumerable<Picture> Sources()
    {
        return Menus.MenuPictures.All()
            .Concat(Customers.CustomerPictures.All())
            .Concat(Restaurant.RestaurantPictures.All());
    }

    private static Dictionary<string, Picture> Collect()
    {
        var book = new Dictionary<string, Picture>(StringComparer.Ordinal);
        foreach (var p in Sources())
            if (!book.TryAdd(p.Name, p)) throw new InvalidOperationException($"two pictures are named '{p.Name}'");
        return book;
    }

    public static IReadOnlyCollection<Picture> All => Book.Value.Values;

    public static bool Has(string name) => Book.Value.ContainsKey(name);

    /// <summary>The picture of that name; a name the book lacks is a mistake in the scene data and throws.</summary>
    public static Picture Get(string name) =>
        Book.Value.TryGetValue(name, out var p) ? p
            : throw new KeyNotFoundException($"the picture book has no picture '{name}'");
}
