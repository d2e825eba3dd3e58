using System.Text.Json.Nodes;

namespace Velto.Server;

/// <summary>An entry of the backpack's catalogue.</summary>
/// <param name="Id">Users' settings refer to it, so it must stay the item's.</param>
/// <param name="Type">"handprops", "emotion" or "action".</param>
/// <param name="Archive">The name of its zip file beside the catalogue; empty for an item that the app has built in.</param>
/// <param name="Attributes">What the app needs to know about an item of that type.</param>
internal sealed record BackpackItem(int Id, string Type, string Name, string Archive = "", JsonObject? Attributes = null);
