namespace Velto.Content;

/// <summary>Makes one group of built-in files. Every class of this kind is found by itself.</summary>
internal interface IContentMaker
{
    void Make(ContentFolder folder);
}
