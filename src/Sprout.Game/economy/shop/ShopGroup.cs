namespace Sprout.Game.Economy.Shop;

/// <summary>The shop's shelves: what a group's items change in the levels.</summary>
public enum ShopGroup
{
    /// <summary>The mother's dress, trim and shoes in the embryo levels.</summary>
    Dress,
    /// <summary>The mother's hairstyle and hair colour in the embryo levels.</summary>
    Hairdo,
    /// <summary>The newborn's cradle and blanket after the birth.</summary>
    Cradle,
    /// <summary>A toy on the floor beside the cradle after the birth.</summary>
    Toy,
    /// <summary>The hair colour of the heads in the hair levels.</summary>
    HairColour,
    /// <summary>The shirt and collar of the heads in the hair levels.</summary>
    Shirt,
    /// <summary>The back wall of the conversations.</summary>
    Backdrop,
}
