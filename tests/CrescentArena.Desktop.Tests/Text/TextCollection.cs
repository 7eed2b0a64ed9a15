namespace CrescentArena.Desktop.Tests.Text;

// The rasterizer reuses its ICU and HarfBuzz objects, so the text tests run one at a time.
[CollectionDefinition(Name)]
public sealed class TextCollection : ICollectionFixture<TextFixture>
{
    public const string Name = "Text";
}
