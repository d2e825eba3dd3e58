namespace Velto.Content;

/// <summary>Makes one group of built-in files. Every class of this kind is found by itself.</summary>
internal interface IContentMaker
{
    /// <summary>The makers whose files this one reads.</summary>
    Type[] Needs => [];

    void Make(ContentFolder folder);
}
