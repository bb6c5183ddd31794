namespace Dorvik.Engine;

/// <summary>Setters that return their node, so that a screen reads as the tree that it draws.</summary>
public static class Declaring
{
    extension<T>(T node)
        where T : Node
    {
        public T Named(string name) => node.Set(n => n.Name = name);

        public T Sized(float? width, float? height) => node.Set(n => (n.Width, n.Height) = (width, height));

        public T Wide(float width) => node.Set(n => n.Width = width);

        public T High(float height) => node.Set(n => n.Height = height);

        /// <summary>Takes a share of the room left over in its row or column.</summary>
        public T Grow(float weight = 1) => node.Set(n => n.Weight = weight);

        public T Anchored(Anchor anchor, Insets margin = default) =>
            node.Set(n => (n.Anchor, n.Margin) = (anchor, margin));

        /// <summary>Lies over its siblings and takes no room; x and y (up) shift it from the anchor.</summary>
        public T Floating(Anchor anchor, float x = 0, float y = 0) =>
            node.Set(n => (n.Floats, n.Anchor, n.Position) = (true, anchor, new Vector2(x, y)));

        /// <summary>Stands freely, with its centre at a point from its parent's.</summary>
        public T At(float x, float y) => node.Floating(Anchor.Center, x, y);

        public T Padded(Insets padding) => node.Set(n => n.Padding = padding);

        public T Scaled(float scale) => node.Set(n => n.Scale = new Vector2(scale));

        public T Colored(Color color) => node.Set(n => n.Color = color);

        public T Hidden() => node.Set(n => n.Active = false);

        public T Holding(params Node[] children) => node.Holding(children.AsEnumerable());

        public T Holding(IEnumerable<Node> children)
        {
            foreach (var child in children)
                node.Add(child);
            return node;
        }

        private T Set(Action<T> set)
        {
            set(node);
            return node;
        }
    }
}
