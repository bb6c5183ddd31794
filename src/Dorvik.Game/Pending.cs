namespace Dorvik.Game;

// Calls into what is not built yet, by feature. Whoever builds one deletes its entry.
